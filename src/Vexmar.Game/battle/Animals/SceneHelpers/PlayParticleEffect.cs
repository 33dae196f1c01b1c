namespace Vexmar.Game;

/// <summary>Lets a clip's events play and stop particle effects by the name of their object.</summary>
public sealed class PlayParticleEffect : Component
{
    public List<Particles> targets = [];

    public void PlayEffect(string name) => Named(name).ForEach(target => target.Play());

    public void StopEffect(string name) => Named(name).ForEach(target => target.Stop());

    public void PlayAll() => targets.ForEach(target => target.Play());

    public void StopAll() => targets.ForEach(target => target.Stop());

    List<Particles> Named(string name) => targets.FindAll(target => target.Name == name);
}
