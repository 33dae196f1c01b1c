/*
 * Builds the library of arena names together with their pictures. Library reads the sitters,
 * Pictures makes one sprite per rarity for each, and Framed describes how a sprite is painted:
 * nested squares, the portrait, then sparkles.
 */
using SkiaSharp;

namespace Vexmar.Game;

/// <summary>The arena's pictures of players: an animal's portrait in a frame whose colour is the rarity.</summary>
public static class Avatars
{
    const float Side = 200, Corner = 46, FrameWidth = 13;

    /// <summary>By <see cref="PvpDisplayRarity"/>.</summary>
    static readonly Tone[] frames = [Tone.Neutral, Tone.Special, Tone.Buy];

    /// <summary>The names in data/content/avatars.yaml. No picture is painted before it is shown.</summary>
    public static LocalisedNameLibrary Library()
    {
        var sitters = Content.Load<Sitter[]>("content/avatars.yaml");
        var library = new LocalisedNameLibrary
        {
            defaultSprite = Framed(() => Icons.Paw, Tone.Muted, SKRect.Create(45, 45, 110, 110), sparkles: 0),
            unitIconAssignments =
                [.. sitters.Select(sitter => new LocalisedNameLibrary.UnitNameIconAssignment(sitter.Name, Pictures(sitter)))],
        };
        // The first Init runs with no omissions and so lists every animal name. Those without a
        // sitter are then omitted, and the second Init drops them, so no name is picked that has
        // no picture.
        library.Init();
        library.omitOptions = [.. library.unitNameIDs.Except(sitters.Select(sitter => sitter.Name))];
        library.Init();
        return library;
    }

    /// <summary>
    /// The index in frames is both the rarity and the number of sparkles: 0 for Neutral, 1 for
    /// Special, 2 for Buy.
    /// </summary>
    static Sprite?[] Pictures(Sitter sitter) =>
        [.. frames.Select((tone, rarity) =>
            Framed(() => AnimalModels.Of(sitter.Species).Portrait, tone, SKRect.Create(16, 16, 168, 168), rarity))];

    /// <summary>
    /// The picture is passed as a function, so a portrait is fetched only when the sprite is
    /// painted.
    /// </summary>
    static Sprite Framed(Func<Sprite> picture, Tone tone, SKRect place, int sparkles) =>
        Sprite.Painted(new Vector2(Side), canvas =>
        {
            // Each square lies inside the one before and is filled after it, which leaves the
            // outline and the frame visible as rings.
            using var outline = Square(0);
            using var frame = Square(Shapes.Outline);
            using var window = Square(Shapes.Outline + FrameWidth);
            canvas.Fill(outline, Palette.Ink);
            canvas.Fill(frame, tone.Top, tone.Lip);
            canvas.Fill(window, Palette.Ink.Fade(0.35f), swell: 3);
            canvas.Fill(window, Palette.Paper, tone.Top);
            picture().PaintOn(canvas, place);

            SKRect[] corners = [SKRect.Create(142, 2, 56, 56), SKRect.Create(4, 146, 48, 48)];
            // One sparkle goes to the top right, a second to the bottom left. There are two
            // places, so a higher count would add none.
            foreach (var corner in corners.Take(sparkles))
                Shapes.Sparkle.PaintOn(canvas, corner);
        });

    /// <summary>
    /// The radius shrinks with the inset, which keeps the rings evenly wide round the corners: an
    /// inset of 10 gives 36.
    /// </summary>
    static SKPath Square(float inset) => Painting.Rounded(inset, inset, Side - inset, Side - inset, Corner - inset);

    sealed record Sitter(LocIDs Name, Animals Species);
}
