namespace Tessaroo.Foundation;

/// <summary>Fairground bulbs that light up in turns.</summary>
public static class Marquee
{
    static readonly AnimationClip Chase = new AnimationClip("Chase", 1, loop: true)
        .Fade("Odd", (0, 1), (0.35f, 1), (0.5f, 0), (0.85f, 0), (1, 1))
        .Fade("Even", (0, 0), (0.35f, 0), (0.5f, 1), (0.85f, 1), (1, 0));

    /// <param name="path">Followed by "Odd" and "Even", it names the pictures of the two sets of lit bulbs.</param>
    public static Node Lights(string path, float width, float height) =>
        new Node("Lights", Kit.Picture("Odd", path + "Odd", width, height), Kit.Picture("Even", path + "Even", width, height))
            .With(Animator.Playing(Chase));
}
