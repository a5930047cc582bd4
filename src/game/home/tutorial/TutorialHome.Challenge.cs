/*
 * Explains the challenge button and opens the how-to-play popup; a step whose key is already saved
 * does not start again.
 */
using static Tessaroo.Home.TutorialKey;

namespace Tessaroo.Home;

// The steps of the challenge mode.
public sealed partial class TutorialHome
{
    /// <summary>Ends with the button, or with a tap anywhere else.</summary>
    public bool OnOpenChallengeTutorial(Node btnChallenge)
    {
        if (IsChallengeMarked || IsVisible)
            return false;
        Explain(LocalizedKey.tut_first_challenge.GetLocalizeText(), Anchor.Centre, new(0, 40));
        AwaitClick(btnChallenge, Above(btnChallenge), 0, End);
        onTypingStopped = End;
        return true;

        void End()
        {
            // After a tap elsewhere the button keeps its listener, so its next click still lands
            // here and must not save the key again.
            if (!IsChallengeMarked)
                Finish(OPEN_CHALLENGE);
        }
    }

    public void OnShowPopupHowToPlayChallenge()
    {
        if (homeMng.HasPopup || IsDone(HOW_TO_PLAY_CHALLENGE))
            return;
        onSave(HOW_TO_PLAY_CHALLENGE);
        homeMng.OpenPopup(PopupKey.POPUP_HOW_TO_PLAY_CHALLENGE);
    }
}
