global using System.Numerics;
global using Kestrel;
global using Tessaroo.Board;
global using Tessaroo.Foundation;
global using Tessaroo.Platform;
global using Tessaroo.Play;
global using Tessaroo.Protocol;
global using Tessaroo.Services;
