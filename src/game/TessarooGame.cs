using System.Reflection;

namespace Tessaroo;

/// <summary>The way into the game for whoever hosts it.</summary>
public static class TessarooGame
{
    /// <summary>Holds the game's templates and settings.</summary>
    public static Assembly Assembly => typeof(TessarooGame).Assembly;

    public static void Start(Engine engine) => engine.Scenes.Load("Loading");
}
