namespace Tessaroo.Platform;

/// <summary>What all settings have in common, whatever their type.</summary>
public interface ISetting
{
    string Name { get; }

    Type Type { get; }
}

/// <summary>A setting of the build. Declare it as a static field beside the code that reads it.</summary>
/// <typeparam name="T">Text, a number, a switch, an enumeration, an absolute <see cref="Uri"/> or an array of texts.</typeparam>
/// <param name="Name">As in settings.json: "serverAddress" is TESSAROO_SERVER_ADDRESS in the environment.</param>
/// <param name="Default">Holds when neither sets it.</param>
public sealed record Setting<T>(string Name, T Default) : ISetting
{
    public Type Type => typeof(T);
}
