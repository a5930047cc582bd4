namespace Tessaroo.Foundation;

/// <summary>While it is shown, throws a card about once a second, which bounces along its child "Plane".</summary>
public sealed class ParticleEndGame : Component
{
    float elapsedTime;

    /// <param name="floor">How far below the node the cards bounce, in canvas units.</param>
    public static Node Build(string name, bool toTheRight, float floor = 600) =>
        new Node(name, new Node("Plane").At(0, -floor)).With(new ParticleEndGame())
            .Also(it => it.LocalScale = new(toTheRight ? 1 : -1, 1, 1));

    protected override void OnStarted() => DrawPause();

    protected override void OnFrame()
    {
        if (elapsedTime > 0)
        {
            elapsedTime -= Time.Delta;
            return;
        }
        Pool.Spawn(ParticleSystemFlow.Template, Node, Node.Position).Get<ParticleSystemFlow>()
            .SetPlane(this.FindDeepChilds("Plane"));
        DrawPause();
    }

    void DrawPause() => elapsedTime = CommonUtils.Random(80, 160) / 100f;
}

/// <summary>One thrown card: a ribbon of copies of a random face, all on the same path.</summary>
public sealed class ParticleSystemFlow : Component
{
    public const string Template = "Effects/CardParticle";

    ParticleEmitter Emitter => Node.Get<ParticleEmitter>();

    public void SetPlane(Node plane) => Emitter.Floor = plane;

    protected override void OnEnabled()
    {
        var colour = CommonUtils.Random(0, 2) == 0 ? ChallengeSuit.RED : ChallengeSuit.BLACK;
        var value = (ChallengeValue)CommonUtils.Random(0, (int)ChallengeValue.KING + 1);
        Emitter.Style = Emitter.Style with
        {
            Sprites = [PreloadAssets.Instance.ComboStreakSprites[(colour, value)]],
            Speed = CommonUtils.Random(450, 750),
            Direction = CommonUtils.Random(35, 70),
        };
    }

    [Template(Template)]
    static Node Build()
    {
        var ribbon = new ParticleStyle
        {
            Sprites = [],
            Rate = 20,
            Duration = 0.4f,
            Lifetime = 3.5f,
            Size = 110,
            Gravity = 1500,
            Bounce = 0.75f,
            AlphaOverLife = new((0, 0), (0.03f, 1), (0.85f, 1), (1, 0)),
            IsLeftBehind = true,
        };
        return new Node("CardParticle").With(new ParticleEmitter(ribbon), new ParticleSystemFlow(), new ParticleSystemCallback());
    }
}
