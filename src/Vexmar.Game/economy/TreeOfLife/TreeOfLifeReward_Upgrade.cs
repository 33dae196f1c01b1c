/*
 * Marks a row that raises the tree's level, and holds the look of the area it opens. The JSON
 * keeps the colour as hex text, which LoadEditorData turns into newAreaColour and SaveEditorData
 * writes back.
 */
using System.Text.Json.Serialization;

namespace Vexmar.Game;

public sealed class TreeOfLifeReward_Upgrade(TreeOfLifeReward? plain) : TreeOfLifeReward(plain)
{
    public string newAreaSpriteFileName = "";

    /// <summary>"#RRGGBBAA".</summary>
    public string newAreaColourHex = "#FFFFFFFF";

    public TreeOfLifeReward_Upgrade()
        : this(null) { }

    /// <summary>Of the stretch of the tree that it opens.</summary>
    [JsonIgnore]
    public Colour newAreaColour { get; set; }

    public override void LoadEditorData()
    {
        // All eight digits are needed, since four bytes are read. "#FF800080" gives 1, 0.502, 0
        // and 0.502.
        var bytes = Convert.FromHexString(newAreaColourHex.TrimStart('#'));
        newAreaColour = new Colour(bytes[0] / 255f, bytes[1] / 255f, bytes[2] / 255f, bytes[3] / 255f);
    }

    public override void SaveEditorData()
    {
        // Each part must lie from 0 to 1 to fit a byte. Rounding brings 0.502 back to 128, where
        // cutting off could lose a step.
        float[] parts = [newAreaColour.R, newAreaColour.G, newAreaColour.B, newAreaColour.A];
        newAreaColourHex = $"#{Convert.ToHexString(Array.ConvertAll(parts, part => (byte)MathF.Round(part * 255)))}";
    }
}
