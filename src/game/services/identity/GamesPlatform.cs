namespace Tessaroo.Services;

/// <summary>A player's account with a games service.</summary>
public sealed record GamesAccount(string UserId, string UserName, string AvatarUrl);

/// <summary>Stands in for a games service. The desktop has none, so it knows no account unless a test gives it one.</summary>
public sealed class GamesPlatform
{
    public static GamesPlatform Instance => Engine.Current.Single<GamesPlatform>();

    public GamesAccount? Account { get; set; }

    public bool IsPresent => Account is not null;

    public void Authenticate(Action<GamesAccount?> answer) => StandIns.Ask(Service.SignIn, isUp => answer(isUp ? Account : null));
}
