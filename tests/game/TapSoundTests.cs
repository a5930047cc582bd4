/*
 * Stages gallery screens and taps their buttons one by one; a button passes when its tap starts at
 * least one clip that is not music. A first staging only counts the buttons. Each button then gets
 * a newly staged game of its own with a Recorder as audio output, so no tap can disturb the next,
 * and its index in the list ties the stagings together.
 */
namespace Tessaroo.Game.Tests;

public class TapSoundTests
{
    /// <summary>Screens with buttons of every kind: plain, popup openers, switches, plans and a language list.</summary>
    public static TheoryData<string> Screens =>
        ["home-late", "settings", "settings-languages", "shop-home", "shop-remove-ads", "prelevel-chosen", "play-settings", "lobby"];

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_button_answers_with_a_sound(string name)
    {
        var screen = IGallery.All().Single(screen => screen.Name == name);
        int count;
        using (var game = screen.Stage(new GameSetup()))
            count = Buttons(game).Count;
        Assert.InRange(count, 4, 40);

        var silent = new List<string>();
        for (var index = 0; index < count; index++)
        {
            var heard = new Recorder();
            using var game = screen.Stage(new GameSetup { Audio = heard });
            var button = Buttons(game)[index];
            // Staging may have played effects of its own, so they are dropped and only what the
            // tap starts is counted.
            heard.Effects.Clear();
            game.Tap(button);
            if (heard.Effects.Count == 0)
                silent.Add(button.Name);
        }
        Assert.Empty(silent);
    }

    static List<Node> Buttons(GameDriver game)
    {
        var shown = game.Engine.Scenes.Root.Subtree().Concat(game.Engine.Scenes.Lasting.Subtree());
        return [.. shown.Where(node => node.IsActiveInTree && node.Find<Button>() is not null && game.CanTap(node))];
    }

    sealed class Recorder : IAudioOutput, IVoice
    {
        public List<string> Effects { get; } = [];

        public IVoice Play(AudioClip clip, VoiceSettings settings)
        {
            // Music is recognised by its name under Musics/, so a tap that merely starts a tune
            // still counts as silent.
            if (!AudioNameConfig.ALL_MUSIC.Contains($"Musics/{clip.Name}"))
                Effects.Add(clip.Name);
            return this;
        }

        void IVoice.Adjust(VoiceSettings settings)
        {
        }

        void IVoice.Stop()
        {
        }
    }
}
