namespace Vexmar.Engine;

/// <summary>Something a rig wears, with its own material. It follows the rig, wherever its own object stands.</summary>
public sealed class RigAccessory(RigRenderer rig, string recipe, int triangles) : MeshRenderer(rig.Model.Accessory(recipe, triangles))
{
    protected internal override void Draw(WorldView view)
    {
        if (!rig.IsRunning)
            return;

        Material.Stealth = rig.Material.Stealth;
        view.Meshes.Add(new MeshDraw(Mesh, Material, rig.Object.LocalToWorld, rig.Bones));
    }

    // The rig may not have been drawn in this pose yet.
    protected override MeshDraw? DrawnNow() => rig.IsRunning ? new MeshDraw(Mesh, Material, rig.Object.LocalToWorld, rig.Pose()) : null;
}
