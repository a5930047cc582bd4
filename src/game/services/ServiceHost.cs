namespace Tessaroo.Services;

/// <summary>Hosts the routines and screens of the services, which no change of scene may cut off.</summary>
public sealed class ServiceHost : Component
{
    /// <summary>The player has come back to the game.</summary>
    public event Action? Resumed;

    public static ServiceHost Instance => Lasting.Get<ServiceHost>();

    /// <summary>Puts one of the stand-ins' templates on screen.</summary>
    internal static Node Show(string template) => Templates.Create(template, Instance.Node);

    protected override void OnAppPaused(bool paused)
    {
        if (!paused)
            Resumed?.Invoke();
    }
}
