/*
 * Reads a written clip into bone tracks for one skeleton, then adds their movement to a pose. Read
 * turns bone names into indexes once, so the span given to AddTo must follow that same skeleton's
 * bone order.
 */
namespace Vexmar.Engine;

/// <summary>A clip that moves the bones of one model.</summary>
public sealed class PoseClip : AnimationClip
{
    readonly BoneTrack[] tracks;

    PoseClip(float length, BoneTrack[] tracks)
        : base(length) =>
        this.tracks = tracks;

    public void AddTo(Span<BonePose> pose, float progress, float weight)
    {
        foreach (var track in tracks)
            track.AddTo(pose, progress, weight);
    }

    internal static PoseClip Read(ContentNode node, Skeleton skeleton)
    {
        var clip = node.As<ClipRecipe>();
        var events = (clip.Events ?? []).OrderBy(each => each.At).ToArray();
        if (clip.Length <= 0 || events.Any(each => each.At is < 0 or > 1))
            throw node.Problem("a clip has a length above 0 and its events between 0 and 1");

        var tracks = new List<BoneTrack>();
        foreach (var (name, track) in clip.Tracks ?? [])
        {
            // A pair's plain name gives two tracks from the same node, the left one mirrored; a
            // name with its side, or an unpaired bone, gives one.
            var bones = skeleton.Named(name) is [_, ..] named ? named : throw track.Problem($"there is no bone '{name}'");
            tracks.AddRange(bones.Select(bone => new BoneTrack(track, bone, skeleton.IsLeft(bone))));
        }

        return new PoseClip(clip.Length, [.. tracks]) { Loops = clip.Loops, Events = events };
    }
}
