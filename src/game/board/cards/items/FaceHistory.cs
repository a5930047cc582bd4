namespace Tessaroo.Board;

/// <summary>The faces that a random item has shown, so that an undo never rerolls.</summary>
sealed class FaceHistory<T>(Func<T> drawFace)
{
    readonly List<T> faces = [];
    int randomIndex;

    /// <summary>The face that follows <paramref name="shown"/>, or that came before it.</summary>
    public T Step(T shown, bool isUndo)
    {
        if (faces.Count == 0)
            faces.Add(shown);
        randomIndex = isUndo ? Math.Max(randomIndex - 1, 0) : randomIndex + 1;
        if (randomIndex == faces.Count)
            faces.Add(drawFace());
        return faces[randomIndex];
    }
}
