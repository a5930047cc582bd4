/*
 * Builds a hidden taxi whose looping clips move its parts by name, so the names in Build and
 * Driving must agree.
 */
using static Tessaroo.Board.CardParts;

namespace Tessaroo.Board;

/// <summary>The taxi that drives from one switch card to another.</summary>
public static class TaxiTemplate
{
    const float Beat = 0.25f;

    public static Node Build()
    {
        var cab = new Node("Cab", Picture("Body", "Taxi", ItemLevel), Wheel("Rear", -0.36f), Wheel("Fore", 0.36f));
        // Under a parent scaled by FaceUnit the cab comes out at 1.04, as 1.04 / 0.45 is about
        // 2.31.
        return new Node("Taxi", cab.At(0.84f, 0.04f).Scaled(1.04f / FaceUnit))
            .With(new Animator(Driving("Move", lean: 4), Driving("Stop", lean: -2)))
            .Hidden();
    }

    static Node Wheel(string name, float x) => Picture(name, "Taxi-Wheel", ItemLevel).At(x, -0.24f);

    /// <summary>
    /// Body tracks end on the value they start from, so the loop does not jump.
    /// </summary>
    static AnimationClip Driving(string name, float lean) =>
        new AnimationClip(name, Beat, loop: true).Spin("Rear").Spin("Fore")
            .Turn("Body", (0, 0), (Beat / 2, lean), (Beat, 0))
            .MoveY("Body", (0, 0), (Beat / 2, 0.02f), (Beat, 0));
}
