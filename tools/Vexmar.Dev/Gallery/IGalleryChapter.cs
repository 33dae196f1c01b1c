namespace Vexmar.Dev;

/// <summary>Some related pages of the gallery. Every such class under Chapters/ is shown.</summary>
interface IGalleryChapter
{
    IEnumerable<GalleryPage> Pages { get; }

    /// <summary>False for a chapter of the world alone, which has no labels to check.</summary>
    bool ShowsScreens => true;
}
