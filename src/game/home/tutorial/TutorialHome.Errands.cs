/*
 * Explains the fuel on the first trip, and points at the quest button and then at the claim
 * button. onFocusQuest saves nothing; the key is saved by the claim click in onFirstQuest.
 */
using static Tessaroo.Home.TutorialKey;

namespace Tessaroo.Home;

// The first trip and the first quest.
public sealed partial class TutorialHome
{
    const int QuestLevel = 3;

    public bool onFirstTransportation(Node fuel)
    {
        if (IsDone(FIRST_TRIP_TRANPORTATION))
            return false;
        Explain(LocalizedKey.tut_first_transportation.GetLocalizeText(), Anchor.TopLeft, new(800, -320), () =>
        {
            icArrow.onDeactive();
            Lift(fuel);
            // Set once the text is typed, as Explain clears this callback when it starts.
            onTypingStopped = () => Finish(FIRST_TRIP_TRANPORTATION);
        });
        return true;
    }

    public bool onFocusQuest() =>
        DataManager.Instance.CurrentLevel == QuestLevel && Focus(FIRST_QUEST, homeMng.panelMain.BtnQuest, "text_quest");

    public void onFirstQuest(Node row, Node claimButton)
    {
        if (IsDone(FIRST_QUEST))
            return;
        onActive();
        PanelText.onDeactive();
        Lift(row);
        AwaitClick(claimButton, Above(claimButton, 1.25f), 0, () => Finish(FIRST_QUEST));
    }
}
