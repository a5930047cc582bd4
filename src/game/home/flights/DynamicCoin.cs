/*
 * Carries one drop from its release to its return to the pool. HomeManager spawns it and calls
 * onStart, which lets it sink and then hover; OnFrame watches for the pointer and calls onCollect,
 * which HomeManager may also call directly. Collecting takes an amount from HomeManager's stack
 * and flies the drop to its target, where Arrive reports that amount back and despawns the node.
 */
namespace Tessaroo.Home;

/// <summary>A coin or ticket dropped by the plane. It sinks, bobs, and is collected by the pointer's touch.</summary>
public sealed class DynamicCoin(RewardKey key) : Widget
{
    const float FallSeconds = 3.5f;
    const float FlySeconds = 1.5f;
    const float TrailSeconds = 0.6f;

    static readonly Vector2 Bob = new(0, 20);

    HomeManager homeMng = null!;
    Node m_render = null!;
    Node m_trail = null!;
    Node parachute = null!;
    /// <summary>
    /// A drop in flight is still active, so HomeManager.CollectCoinsDropped can reach it again;
    /// without this flag a second amount would be unloaded for it.
    /// </summary>
    bool isCollected;

    /// <summary>
    /// Instances are pooled, so this must undo what the last collection left: the hidden render,
    /// the running trail and the disabled widget.
    /// </summary>
    public void onStart(HomeManager home)
    {
        (homeMng, isCollected, Enabled) = (home, false, true);
        // Hover starts its swing at -Bob, so starting here avoids a jump on landing.
        m_render.AnchoredPosition = -Bob;
        m_render.onActive();
        parachute.onActive();
        parachute.DOScale(0, 1).SetCurve(PresetCurves.OutMiddleBounce).SetDuration(0.6f).Play();
        m_trail.onDeactive();

        var landing = Node.AnchoredPosition - new Vector2(0, CommonUtils.Random(200, 400));
        Node.DOAnchoredMove(Node.AnchoredPosition, landing).SetCurve(PresetCurves.InOutBounce).SetDuration(FallSeconds)
            .OnComplete(Hover).Play();
    }

    /// <summary>Flies the drop off, a coin to the given counter and a ticket to the play button. Its flight credited it.</summary>
    public void onCollect(Vector3 tmpCoinPos)
    {
        if (isCollected)
            return;
        (isCollected, Enabled) = (true, false);
        Node.DOKill();
        m_render.DOKill();
        parachute.onDeactive();
        m_trail.onActive();

        var start = Node.Position;
        // Takes the latest amount of this kind, not necessarily this drop's own: with 40 and 55
        // pushed, the first coin touched yields 55. The total still comes out right.
        var added = homeMng.UnloadDrop(key);
        homeMng.RewardEffect.ShowRewardAmount(start, added, key);
        Vector3[] path = key == RewardKey.COIN
            ? [start, start + new Vector3(3, -3, 0), tmpCoinPos]
            : [start, start + new Vector3(start.X < 0 ? -2 : 2, 0, 0), homeMng.panelMain.BtnPlay.Position];
        Node.DOMoveBezier(path).SetCurve(PresetCurves.InEase).SetDuration(FlySeconds).OnComplete(() => Arrive(added)).Play();
        PresetAudios.PlayClicked();
    }

    protected override void OnCreated()
    {
        m_render = this.FindDeepChilds("psRender");
        m_trail = this.FindDeepChilds("psTrail");
        parachute = this.FindDeepChilds("Parachute");
    }

    protected override void OnFrame()
    {
        // The drop must also be the topmost widget at the pointer, so anything lying over it
        // blocks the collection.
        var pointer = Pointer.Current.World;
        if (Node.Covers(pointer) && Engine.Current.Input.WidgetAt(pointer) == this)
            onCollect(homeMng.panelMain.TmpCoin.GetPosition());
    }

    void Hover() => m_render.DOAnchoredMove(-Bob, Bob).SetCurve(PresetCurves.InOutElastic).SetDuration(2).SetLoop(-1).Play();

    void Arrive(int added)
    {
        m_render.onDeactive();
        m_trail.Get<ParticleEmitter>().Stop();
        // Waits as long as a spark lives, so the last of the trail can fade before the node
        // returns to the pool.
        Node.DOAnimation().SetDuration(TrailSeconds).OnComplete(() => Pool.Despawn(Node)).Play();
        PresetAudios.PlayCollectItem();
        homeMng.Arrived(key, added);
    }
}
