using System.Globalization;
using System.Reflection;

namespace Tessaroo.Game.Tests;

/// <summary>A save with one key spoilt still opens on a working home, and the rest of it is kept.</summary>
public sealed class SpoiledSaveTests
{
    /// <summary>Values of the wrong kind, a broken text, and numbers beyond any sensible range.</summary>
    static readonly (string Name, Action<Preferences, string> Spoil)[] Spoilers =
    [
        ("a broken text", (save, key) => save.SetString(key, "{\"rubbish")),
        ("-1", (save, key) => save.SetInt(key, -1)),
        ("the largest number", (save, key) => save.SetInt(key, int.MaxValue)),
        ("the smallest number", (save, key) => save.SetInt(key, int.MinValue)),
        ("no number", (save, key) => save.SetFloat(key, float.NaN)),
    ];

    static readonly Lazy<LivedInSave> Lived = new(LivedInSave.Play);

    /// <summary>Every key of the key table and of a save that has been played in.</summary>
    public static TheoryData<string> Keys => [.. typeof(PreferencesKey).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(constant => (string)constant.GetValue(null)!).Union(Lived.Value.Saved.Keys).Order(StringComparer.Ordinal)];

    [Theory]
    [MemberData(nameof(Keys))]
    public void A_spoilt_key_still_leads_to_a_working_home_and_leaves_the_rest_of_the_save(string key)
    {
        var lived = Lived.Value;
        foreach (var (name, spoil) in SpoilersFor(key))
        {
            using var game = new GameDriver(lived.Setup.Saving(save => spoil(save, key)));
            game.AwaitScene("Home");
            var now = Stored.All(game.Save);
            var lost = lived.Kept.Where(entry => !Follows(key, entry.Key) && now.GetValueOrDefault(entry.Key) != entry.Value)
                .Select(entry => $"{entry.Key}: {entry.Value.Value} became {now.GetValueOrDefault(entry.Key)?.Value}").ToList();
            Assert.True(lost.Count == 0, $"With {name}:\n{string.Join("\n", lost)}");

            var player = new ScriptedPlayer(game);
            player.GoHome();
            player.GoOnUntil(() => game.Scene == PlayScene.StageScene);
            game.AwaitScene(PlayScene.StageScene);
        }
    }

    /// <summary>Whether the game may rightly change the other key when this one is spoilt.</summary>
    static bool Follows(string spoilt, string other) => other == spoilt || spoilt switch
    {
        // The stars are the journey's measure, and the stage follows them.
        PreferencesKey.STAR => other is PreferencesKey.STAGE or PreferencesKey.BACKGROUND or PreferencesKey.PREVIOUS_STAGE
            or PreferencesKey.CURRENT_LEVEL or PreferencesKey.PREF_USED_COIN_IN_STAGE or nameof(WeeklyQuestKey.UNLOCK_STAGE),
        // A quest period that cannot be read has ended, and a new one begins.
        "pref_datetime_daily_quest" => Enum.GetNames<DailyQuestKey>().Any(other.StartsWith),
        "pref_datetime_weekly_quest" => Enum.GetNames<WeeklyQuestKey>().Any(other.StartsWith),
        // The reminders of the next flight are planned again.
        PreferencesKey.TIME_NEXT_FLIGHT => other.StartsWith("next_flight", StringComparison.Ordinal),
        _ => false,
    };

    /// <summary>Usually each key gets one spoiler, in turn so that all are used. The long run gives each key every one.</summary>
    static IEnumerable<(string, Action<Preferences, string>)> SpoilersFor(string key) =>
        Environment.GetEnvironmentVariable("TESSAROO_LONG_RUNS") is "1"
            ? Spoilers
            : [Spoilers[key.Sum(letter => letter) % Spoilers.Length]];

    /// <param name="Setup">Starts a game on the save, an hour after it was left.</param>
    /// <param name="Kept">What the save holds once home is reached, where the game has left it as it was.</param>
    sealed record LivedInSave(GameSetup Setup, Dictionary<string, Stored> Saved, Dictionary<string, Stored> Kept)
    {
        /// <summary>A new player's journey into the fifth stage, with a challenge level and a match on the way.</summary>
        public static LivedInSave Play()
        {
            const int seed = 3;
            Dictionary<string, Stored> saved;
            DateTimeOffset left;
            using (var server = new TestServer(seed))
            using (var game = new GameDriver(new GameSetup { Seed = seed }.Online(server)))
            {
                var player = new ScriptedPlayer(game);
                player.PlayUntilStage(LobbyDriving.UnlockedStage);
                player.EnterChallenge();
                player.PlayChallengeLevel();
                player.PlayMatch();
                (saved, left) = (Stored.All(game.Save), game.Clock.GetUtcNow());
            }

            var setup = new GameSetup { Seed = seed, Start = left.AddHours(1), Save = save => Stored.Restore(save, saved) };
            using var control = new GameDriver(setup);
            control.AwaitScene("Home");
            var arrived = Stored.All(control.Save);
            return new(setup, saved, saved.Where(entry => arrived.GetValueOrDefault(entry.Key) == entry.Value).ToDictionary());
        }
    }

    /// <summary>One value of the save, whatever its kind.</summary>
    sealed record Stored(string Kind, string Value)
    {
        public static Dictionary<string, Stored> All(Preferences save) =>
            save.Keys.ToDictionary(key => key, key => Of(save, key));

        public static void Restore(Preferences save, Dictionary<string, Stored> values)
        {
            foreach (var (key, stored) in values)
                switch (stored.Kind)
                {
                    case "int":
                        save.SetInt(key, int.Parse(stored.Value, CultureInfo.InvariantCulture));
                        break;
                    case "float":
                        save.SetFloat(key, float.Parse(stored.Value, CultureInfo.InvariantCulture));
                        break;
                    default:
                        save.SetString(key, stored.Value);
                        break;
                }
        }

        static Stored Of(Preferences save, string key)
        {
            const string none = "\u0001";
            if (save.GetString(key, none) is var text and not none)
                return new("text", text);
            if (save.GetInt(key, int.MinValue) == save.GetInt(key, int.MaxValue))
                return new("int", save.GetInt(key).ToString(CultureInfo.InvariantCulture));
            return new("float", save.GetFloat(key).ToString("R", CultureInfo.InvariantCulture));
        }
    }
}
