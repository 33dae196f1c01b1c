/*
 * Pictures the game two seconds after launch, and two seconds into its main scene.
 */
namespace Vexmar.Dev;

sealed class StartUpPages : IGalleryChapter
{
    public IEnumerable<GalleryPage> Pages =>
    [
        new("splash", "wait 2") { FromLaunch = true },
        new("title", "wait 2"),
    ];
}
