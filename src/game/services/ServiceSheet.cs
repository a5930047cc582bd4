namespace Tessaroo.Services;

/// <summary>A stand-in's screen over the whole game. It fades in, takes every tap, and leaves with one answer.</summary>
abstract class ServiceSheet : Component
{
    const float FadeSeconds = 0.2f;

    protected T Part<T>(string name) where T : Component => Node.FindDeepChilds<T>(name);

    protected void CloseOn(string button, Action answer) => Part<Button>(button).SetAction(() =>
    {
        Node.SetActive(false);
        Node.Destroy();
        answer();
    });

    protected override void OnCreated() => Run(FadeIn(Node.Add<FadeGroup>()));

    // Its buttons wait for the fade, so that a double click on what opened it cannot answer it unread.
    static IEnumerator<Wait> FadeIn(FadeGroup group)
    {
        group.Interactable = false;
        for (group.Alpha = 0; group.Alpha < 1; group.Alpha = Math.Min(1, group.Alpha + Time.RealDelta / FadeSeconds))
            yield return Wait.Frame;
        group.Interactable = true;
    }
}
