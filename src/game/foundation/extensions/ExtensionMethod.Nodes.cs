namespace Tessaroo.Foundation;

/// <summary>The small helpers that every screen, card and effect uses.</summary>
public static partial class ExtensionMethod
{
    /// <summary>Follows a path of names, each step of which may skip levels; the nearest match wins.</summary>
    /// <returns>Typed as present, since templates are ours: a miss is logged as a mistake and gives null.</returns>
    public static Node FindDeepChilds(this Node transf, params ReadOnlySpan<string> keys)
    {
        foreach (var key in keys)
        {
            if (transf.Descendant(key) is not { } found)
            {
                Log.Mistake($"Error! Not found object with name \"{key}\" - is child of object \"{transf.Name}\"");
                return null!;
            }
            transf = found;
        }
        return transf;
    }

    public static Node FindDeepChilds(this Component root, params ReadOnlySpan<string> keys) => root.Node.FindDeepChilds(keys);

    public static T FindDeepChilds<T>(this Node transf, params ReadOnlySpan<string> keys) where T : class =>
        transf.FindDeepChilds(keys)?.Find<T>()!;

    public static T FindDeepChilds<T>(this Component root, params ReadOnlySpan<string> keys) where T : class =>
        root.Node.FindDeepChilds<T>(keys);

    public static void onActive(this Node node) => node.SetActive(true);

    public static void onActive(this Component component) => component.Node.SetActive(true);

    public static void onDeactive(this Node node) => node.SetActive(false);

    public static void onDeactive(this Component component) => component.Node.SetActive(false);

    public static Vector3 GetPosition(this Component component) => component.Node.Position;

    /// <summary>Runs steps on the scene switcher, where they outlive their caller and every scene.</summary>
    public static Routine StartTask(this IEnumerator<Wait> task) => MySceneManager.Instance.Run(task);

    public static void StopRoutine(this Routine? routine) => routine?.Stop();
}
