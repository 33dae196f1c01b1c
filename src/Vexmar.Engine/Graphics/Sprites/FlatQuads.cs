namespace Vexmar.Engine;

public static class FlatQuads
{
    /// <summary>Adds a picture that fills <paramref name="box"/> (y up), moved onto the screen.</summary>
    public static void Add(this QuadList quads, AtlasRegion picture, Rect box, in Matrix3x2 toScreen, uint colour) =>
        quads.Add(
            picture.Texture,
            picture.Uv,
            new Vector3(Vector2.Transform(box.Centre, toScreen), 0),
            new Vector3(toScreen.M11, toScreen.M12, 0) * (box.Width / 2),
            new Vector3(toScreen.M21, toScreen.M22, 0) * (box.Height / 2),
            colour);
}
