namespace Tessaroo.Foundation;

/// <summary>A reward in flight. It returns to the pool once it has landed and its trail of sparkles has gone.</summary>
/// <remarks>Its tweens and its path are kept with it, as the pool hands the icon out again for each reward.</remarks>
public sealed class FlyingIcon : Component
{
    public const string Star = Folder + "STAR";
    const string Folder = "Effects/Flying/";
    const string Picture = "psRender";

    static readonly Dictionary<RewardKey, string> Templates =
        Enum.GetValues<RewardKey>().ToDictionary(key => key, key => Folder + key);

    Vector3[] way = [];
    SimpleMoveBezier? flight;
    SimpleScale? popping;
    Action<Action?, bool>? landed;
    Action? complete;
    bool isFirst;

    public static string TemplateOf(RewardKey key) => Templates[key];

    public static Node Build(Sprite sprite, float size = 96) => new Node("FlyingIcon", Kit.Icon(Picture, sprite, size))
        .With(new ParticleEmitter(Trail(size)), new ParticleSystemCallback(), new FlyingIcon());

    /// <summary>
    /// Along a Bézier curve of three or four world points; it lands at the end, then hands <paramref name="complete"/>
    /// and <paramref name="isFirst"/> to <paramref name="landed"/>, which the sender keeps rather than a closure a flight.
    /// </summary>
    public void Fly(ReadOnlySpan<Vector3> path, float seconds, Curve curve,
        Action<Action?, bool> landed, Action? complete = null, bool isFirst = false)
    {
        if (way.Length != path.Length)
            (way, flight) = (new Vector3[path.Length], null);
        path.CopyTo(way);
        (this.landed, this.complete, this.isFirst) = (landed, complete, isFirst);
        (flight ??= Node.DOMoveBezier(way).OnComplete(Arrive)).SetDuration(seconds).SetCurve(curve).Play();
    }

    public void Land()
    {
        this.FindDeepChilds(Picture).onDeactive();
        Node.Get<ParticleEmitter>().Stop();
    }

    protected override void OnEnabled()
    {
        var picture = this.FindDeepChilds(Picture);
        picture.onActive();
        (popping ??= picture.DOScale(0, 1).SetCurve(PresetCurves.OutMiddleBounce).SetDuration(0.25f)).Play();
    }

    void Arrive()
    {
        Land();
        var (then, done) = (landed, complete);
        (landed, complete) = (null, null);
        then?.Invoke(done, isFirst);
    }

    [Template(Star)]
    static Node BuildStar() => Build("UI/Icons/Star");

    [Template(Folder + nameof(RewardKey.COIN))]
    static Node BuildSmall(string path) => Build(IconOf(path), 84);

    [Template(Folder + nameof(RewardKey.GOLDEN_TICKET))]
    [Template(Folder + nameof(RewardKey.TRAVEL_TICKET))]
    [Template(Folder + nameof(RewardKey.FUEL))]
    [Template(Folder + nameof(RewardKey.POWER_UP_BLOWN_AWAY))]
    [Template(Folder + nameof(RewardKey.POWER_UP_HUGE_STORM))]
    [Template(Folder + nameof(RewardKey.POWER_UP_BURNING_FLAME))]
    static Node BuildLarge(string path) => Build(IconOf(path), 120);

    static Sprite IconOf(string path) => Enum.Parse<RewardKey>(path[Folder.Length..]).GetSmallSpriteReward();

    static ParticleStyle Trail(float size) => new()
    {
        Sprites = ["UI/Kit/Sparkle"],
        Colours = [Palette.Gold, Palette.White],
        Rate = 16,
        Area = new(size * 0.6f),
        Speed = (10, 70),
        Size = (22, 44),
        Lifetime = (0.3f, 0.5f),
        SizeOverLife = new((0, 1), (1, 0.2f)),
        IsLeftBehind = true,
    };
}
