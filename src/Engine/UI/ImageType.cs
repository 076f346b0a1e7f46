namespace Engine.UI;

public enum ImageType
{
    /// <summary>The sprite stretched over the rectangle.</summary>
    Simple,

    /// <summary>Nine-slice: the sprite's borders keep their size, the middle stretches.</summary>
    Sliced,

    /// <summary>Only <see cref="UIImage.FillAmount"/> of the sprite shows, along <see cref="UIImage.FillMethod"/>.</summary>
    Filled,
}
