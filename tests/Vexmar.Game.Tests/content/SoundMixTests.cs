namespace Vexmar.Game.Tests;

/// <summary>The rules of the mix, measured on the rendered sounds.</summary>
public class SoundMixTests
{
    /// <summary>Decibels by which a bed may lean to one side.</summary>
    const float Lean = 0.5f;

    static IEnumerable<Sound> Items => SoundLibrary.Shared.Items.Values;

    [Fact]
    public void The_ambience_beds_lean_to_neither_side()
    {
        var leaning = Items.Where(sound => sound.Category == "Ambience")
            .AsParallel()
            .Select(sound => (sound.Name, Balance: SoundMeasures.Balance(sound.Render())))
            .Where(bed => MathF.Abs(bed.Balance) > Lean)
            .Select(bed => $"{bed.Name} {bed.Balance:0.0} dB");

        Assert.Empty(leaning);
    }
}
