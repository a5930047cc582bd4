namespace Tessaroo.Platform;

public static class HoldingSteps
{
    /// <summary>Holds while the steps run: until they end, or their routine is stopped or its host goes.</summary>
    /// <param name="holds">None holds nothing.</param>
    public static IEnumerator<Wait> Holding(this IEnumerator<Wait> steps, Holds? holds) =>
        holds is null ? steps : Held(steps, holds);

    static IEnumerator<Wait> Held(IEnumerator<Wait> steps, Holds holds)
    {
        using var hold = holds.Take();
        yield return Wait.For(steps);
    }
}
