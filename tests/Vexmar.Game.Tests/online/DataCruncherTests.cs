/*
 * Checks that a missing text and a compressed text with its last six characters cut off both
 * decompress to null, the cut one with a logged error.
 */
namespace Vexmar.Game;

public sealed class DataCruncherTests : EngineTest
{
    [Fact]
    public void A_damaged_text_reads_as_none()
    {
        Assert.Null(DataCruncher.Decompress(null));
        Assert.Null(DataCruncher.Decompress(DataCruncher.Compress("Кабан")[..^6]));
        ExpectError("Failed to decompress");
    }
}
