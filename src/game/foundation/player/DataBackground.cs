namespace Tessaroo.Foundation;

/// <summary>The stages of the journey, with one more entry for the road beyond the last.</summary>
public sealed class DataBackground
{
    public Info[] Backgrounds = [];

    /// <summary>One stage.</summary>
    public struct Info
    {
        public int id;
        public string name;

        /// <summary>Its picture on the stage map, under "Background/".</summary>
        public string previewName;

        /// <summary>The stars to earn in the stage before it.</summary>
        public int require;
    }
}
