/*
 * Turns script text into a list of steps and plays them on a Player. The constructor passes each
 * line to Understand, which matches its words and returns a delegate holding the parsed arguments,
 * or null if the line fits no form. Play then runs the delegates in order, so arguments are parsed
 * only once. ReadKeys and ReadDuration report bad input by null too, which makes the whole line
 * not understood.
 */
namespace Vexmar.Dev;

/// <summary>A player's steps, one a line. The whole script is understood before any of it is played.</summary>
public sealed class Script
{
    public const string Help =
        "Lines: tap T, clicks N T, drag T T, wheel T N, key K, type TEXT, wait SECONDS, skip 3h, focus off|on, restart, until PANEL, "
        + "expect TEXT, level N, profile FILE, look, shot FILE, # comment. A target T is a label's text key, an object's name, "
        + "tile:X,Y, or X,Y from the canvas's bottom left.";

    /// <summary>
    /// Place names the script, line and text, and serves as the prefix of a failure in that step.
    /// </summary>
    readonly List<(string Place, Action<Player> Step)> steps = [];

    public Script(string name, string text)
    {
        // Index counts blank lines and comments too, so index + 1 is the line's number in the
        // text. Trimming also removes the carriage return of a Windows line ending.
        foreach (var (index, line) in text.Split('\n', StringSplitOptions.TrimEntries).Index())
        {
            if (line is "" or ['#', ..])
                continue;

            var place = $"{name}, line {index + 1} ({line})";
            steps.Add((place, Understand(line) ?? throw new DevFailure($"{place}: not understood. {Help}")));
            // The trailing space is enough of a test, since a bare "shot" has already been refused
            // by Understand.
            TakesPictures |= line.StartsWith("shot ", StringComparison.Ordinal);
        }
    }

    /// <summary>
    /// DriveCommand reads this before the session starts, because a window must be there from the
    /// launch.
    /// </summary>
    public bool TakesPictures { get; }

    public void Play(Player player, Action? afterEachLine = null)
    {
        foreach (var (place, step) in steps)
        {
            try
            {
                step(player);
            }
            catch (DevFailure failure)
            {
                // Only a DevFailure gains the place and a description of the screen as it is at
                // that moment. It ends the script, and other exceptions pass through unchanged.
                throw new DevFailure($"{place}: {failure.Message}\n{Sight.Describe()}");
            }

            afterEachLine?.Invoke();
        }
    }

    static Action<Player>? Understand(string line)
    {
        var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // Keeps the spaces inside the argument, which words has lost. For "clicks 3 Play Now" rest
        // is "3 Play Now", and cutting off the count leaves the target "Play Now". Forms with a
        // fixed number of words, such as drag, can't take a name with a space.
        var rest = line[words[0].Length..].TrimStart();
        return words switch
        {
            ["tap", _, ..] => player => player.Tap(rest),
            ["clicks", var count, _, ..] when int.TryParse(count, out var times) && times > 1 =>
                player => player.ClickQuickly(rest[count.Length..].TrimStart(), times),
            ["drag", var from, var to] => player => player.Drag(from, to),
            ["wheel", var over, var turn] when float.TryParse(turn, out var notches) => player => player.Wheel(over, notches),
            ["key", var chord] when ReadKeys(chord) is { } keys => player => player.Press(keys),
            ["type", _, ..] => player => player.Type(rest),
            ["wait", var time] when double.TryParse(time, out var seconds) && seconds >= 0 => player => player.Wait(seconds),
            ["skip", var time] when ReadDuration(time) is { } later => player => player.Game.Host.Skip(later),
            ["focus", "on" or "off"] => player => player.Focus(rest == "on"),
            ["lag", var frames] when int.TryParse(frames, out var count) && count >= 0 => player => player.Game.Lag(count),
            ["restart"] => player => player.Game.Restart(),
            ["level", var number] when int.TryParse(number, out var index) => player => player.Game.Restart(index),
            ["until", var screen] => player => player.Until(screen),
            ["expect", _, ..] => player => player.Expect(rest),
            ["profile", _, ..] => player => player.Game.OfferProfile(rest),
            ["look"] => _ => Console.WriteLine(Sight.Describe()),
            ["shot", _, ..] => player => player.Shoot(rest),
            _ => null,
        };
    }

    /// <summary>A key, or several held together: Control+V.</summary>
    static Key[]? ReadKeys(string chord) =>
        chord.Split('+') is var names && names.All(name => Enum.GetNames<Key>().Contains(name, StringComparer.OrdinalIgnoreCase))
            ? [.. names.Select(name => Enum.Parse<Key>(name, ignoreCase: true))]
            : null;

    /// <summary>
    /// The last character is the unit and all before it the amount: "90m" gives 90 minutes. "10" is
    /// read as 1 with the unit '0' and gives null, as does a negative amount.
    /// </summary>
    static TimeSpan? ReadDuration(string text) =>
        !double.TryParse(text[..^1], out var amount) || amount < 0 ? null : text[^1] switch
        {
            's' => TimeSpan.FromSeconds(amount),
            'm' => TimeSpan.FromMinutes(amount),
            'h' => TimeSpan.FromHours(amount),
            'd' => TimeSpan.FromDays(amount),
            _ => null,
        };
}
