namespace Tessaroo.Home;

/// <summary>The scene that the player comes back to between levels.</summary>
static class HomeScene
{
    [Template("Scenes/Home")]
    static Node Build() =>
        new Node("Home").With(new SpriteRenderer(CommonUtils.LoadBackground(DataManager.Instance.IndexBackground)) { FillsView = true });
}
