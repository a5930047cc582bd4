namespace Tessaroo.Services;

/// <summary>Who the player is online: an account of a games service, or a name typed into the log-in popup.</summary>
public sealed class GamesServices
{
    public const float SignInTimeLimit = 20;

    public GamesServices()
    {
        if (KePrefs.GetString(PreferencesKey.USER_NAME) is var name && !string.IsNullOrWhiteSpace(name))
            LogIn(name);
    }

    /// <summary>Carries the user id and the name.</summary>
    public event Action<string, string>? OnSignInSuccessed;
    public event Action? OnSignInFailed;

    public static GamesServices Instance => Engine.Current.Single<GamesServices>();

    public bool IsSignedIn { get; private set; }
    public string UserId { get; private set; } = "";
    public string UserName { get; private set; } = "";
    public string AvatarUrl { get; private set; } = "";

    /// <summary>False where there is no games service to sign in to, so that only <see cref="LogIn"/> is left.</summary>
    public bool IsAvailable => GamesPlatform.Instance.IsPresent;

    /// <summary>Logs in by name under this installation's id, now and in every later run.</summary>
    public void LogIn(string userName)
    {
        KePrefs.SetString(PreferencesKey.USER_NAME, userName);
        (IsSignedIn, UserId, UserName) = (true, Installation.Id, userName);
    }

    /// <summary>Asks the games service. Exactly one of the two events follows, on a later frame.</summary>
    public void SignIn() => ServiceHost.Instance.Run(AwaitSignIn());

    public void SuccessAuthenticattion(string userId, string userName, string avatarUrl)
    {
        (IsSignedIn, UserId, UserName, AvatarUrl) = (true, userId, userName, avatarUrl);
        OnSignInSuccessed?.Invoke(userId, userName);
    }

    IEnumerator<Wait> AwaitSignIn()
    {
        var answer = new TaskCompletionSource<GamesAccount?>();
        GamesPlatform.Instance.Authenticate(answer.SetResult);
        var deadline = Time.Real + SignInTimeLimit;
        yield return Wait.Until(() => answer.Task.IsCompleted || Time.Real >= deadline);
        if (answer.Task is { IsCompleted: true, Result: { } account })
            SuccessAuthenticattion(account.UserId, account.UserName, account.AvatarUrl);
        else
            OnSignInFailed?.Invoke();
    }
}
