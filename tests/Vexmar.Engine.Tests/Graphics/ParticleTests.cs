/*
 * Counts the particles in a drawn frame after stretches of time run without drawing, to show that
 * the count depends on elapsed time alone.
 */
namespace Vexmar.Engine.Tests;

public sealed class ParticleTests : EngineTest
{
    [Fact]
    public void An_effect_shows_the_same_particles_however_seldom_it_is_drawn_and_restarts_when_enabled()
    {
        Scene.Add("eye", new Camera());
        var smoke = Scene.Add("smoke", new Particles([new ParticleEmitter { Picture = "puff", Burst = 20, Rate = 10, Life = new(0.58f) }]));
        Assert.Equal(20, DrawnAfter(0));
        // The burst has died by now. Ten a second living 0.58 seconds leaves about 5.8, here 6.
        Assert.Equal(6, DrawnAfter(5));

        smoke.Stop();
        Assert.Equal(0, DrawnAfter(1));

        smoke.Object.Active = false;
        smoke.Object.Active = true;
        Assert.Equal(20, DrawnAfter(0));
    }

    int DrawnAfter(double seconds)
    {
        Host.Draws = false;
        Host.Run(seconds);
        Host.Draws = true;
        Host.Step();
        // Each particle is a quad of four vertices.
        return Host.LastFrame!.Views[0].Sprites.Vertices.Length / 4;
    }
}
