namespace Tessaroo.Foundation;

/// <summary>The names of a tutorial's completed steps, as they are stored.</summary>
public sealed class TutorialModel
{
    public List<string> completeTutorial = [];

    public static void Store<T>(string key, IEnumerable<T> steps) where T : struct, Enum =>
        KePrefs.SetString(key, Json.Write(new TutorialModel { completeTutorial = [.. steps.Select(step => step.ToString())] }));

    /// <returns>Null when nothing readable is stored.</returns>
    /// <param name="unknown">What a name that is no step stands for.</param>
    public static IEnumerable<T>? Read<T>(string key, T unknown) where T : struct, Enum =>
        Json.TryRead<TutorialModel>(KePrefs.GetString(key), out var stored) && stored.completeTutorial is { } names
            ? names.Select(name => Step(name, unknown))
            : null;

    // Only a step's own name counts: "2" or a list of names would mark steps that were never shown.
    static T Step<T>(string? name, T unknown) where T : struct, Enum =>
        name is not null && Enum.IsDefined(typeof(T), name) ? Enum.Parse<T>(name) : unknown;
}
