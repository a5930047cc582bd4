global using System.Numerics;
global using Tessaroo.Platform;
global using Tessaroo.Protocol;
