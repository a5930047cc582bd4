/*
 * Turns the level's points into a bar's fill and a row of coloured stars. Refill starts a short
 * routine that slides from the points last drawn to playingMng.Point, and its steps go through
 * PointToSliderValue, which sets bar and stars together. The points on display are kept apart from
 * the level's own, so a refill can be cut short and begun again without a jump.
 */
namespace Tessaroo.Play;

/// <summary>The three stars, and the bar that fills towards the next of them.</summary>
sealed class StarsBar
{
    public const float StarDistance = 21.82f;
    const float SliderDuration = 0.2f;

    readonly BasePlayingManager playingMng;
    readonly Slider sldStars;
    readonly List<Node> listStarObjects;
    Routine? filling;
    float iPoint;

    public StarsBar(BasePlayingManager playingMng, Node uiContainer)
    {
        this.playingMng = playingMng;
        sldStars = uiContainer.FindDeepChilds<Slider>("SldStars");
        var first = uiContainer.FindDeepChilds("Star");
        listStarObjects = [first];
        for (var i = 1; i < GameConfig.StarNumbers; i++)
            listStarObjects.Add(first.Copy(first.Parent!).At(first.AnchoredPosition.X + i * StarDistance, 0).Hidden());
    }

    /// <summary>Moves from the points shown to the level's points.</summary>
    public void Refill()
    {
        filling?.Stop();
        filling = playingMng.Run(ChangeSlider());
    }

    IEnumerator<Wait> ChangeSlider()
    {
        var (from, to) = (iPoint, playingMng.Point);
        // A frame as long as the whole duration skips the loop, and the call after it lands
        // exactly on the target.
        for (var time = Time.Delta; time < SliderDuration; time += Time.Delta)
        {
            PointToSliderValue(float.Lerp(from, to, time / SliderDuration));
            yield return Wait.Frame;
        }
        PointToSliderValue(to);
    }

    /// <summary>
    /// With 100 points a star, 250 points make 2.5 stars: two coloured, the third grey, the bar
    /// half full. At 300, with three stars, the bar stays at 1 instead of falling to 0.
    /// </summary>
    void PointToSliderValue(float point)
    {
        iPoint = point;
        var stars = Math.Max(0, point / playingMng.PointPerStar);
        var earned = (int)stars;
        sldStars.Value = earned >= listStarObjects.Count ? 1 : stars - earned;
        // By index, with no enumerator: this runs each frame while the bar fills.
        for (var index = 0; index < listStarObjects.Count; index++)
        {
            var star = listStarObjects[index];
            star.SetActive(index <= earned);
            var image = star.Get<Image>();
            if (index >= earned)
                image.Material = Material.GrayScale;
            else if (image.Material is not null)
            {
                // Reached only by a star that was still grey, so the burst plays once as it is
                // earned and not at each frame.
                image.Material = null;
                star.Get<Animator>().SetTrigger("ScaleUp");
                star.FindDeepChilds<ParticleEmitter>("Glow").Play();
            }
        }
    }
}
