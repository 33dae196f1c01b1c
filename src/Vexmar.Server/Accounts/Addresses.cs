using System.Globalization;
using System.Net.Mail;
using System.Text;

namespace Vexmar.Server;

/// <summary>
/// An e-mail address is one mailbox however it is spelt, so it is stored, compared, counted and mailed in one form: in Unicode's
/// compatibility forms, with its domain in lower case, as IDNA writes it and without a trailing dot, and its local part unquoted
/// where the quotes change nothing. Its key, by which it is compared and counted, is that form in lower case.
/// </summary>
static class Addresses
{
    const int LongestAddress = 254;

    /// <summary>The characters of an unquoted local part besides letters, digits and any beyond ASCII.</summary>
    const string AtomSigns = "!#$%&'*+-/=?^_`{|}~";

    /// <summary>Refuses what is no address, or one that cannot be put in its one form.</summary>
    public static string Normalised(string email) =>
        TryNormalise(email) ?? throw new Refusal(BackendErrorCode.InvalidEmailAddress, "That is not an e-mail address.");

    /// <inheritdoc cref="Normalised"/>
    public static string KeyOf(string email) => Normalised(email).ToLowerInvariant();

    /// <summary>An address as it was stored, which before the one form was kept as it was given.</summary>
    public static string Read(string stored) => TryNormalise(stored) ?? stored;

    /// <summary>The key of a stored address, or failing the one form, the key that it was kept under then.</summary>
    public static string KeyOfStored(string stored) => Read(stored).ToLowerInvariant();

    static string? TryNormalise(string email)
    {
        if (email.Length > LongestAddress || email.Any(char.IsControl) || !IsWellFormed(email))
            return null;

        var plain = email.Normalize(NormalizationForm.FormKC);
        var at = plain.LastIndexOf('@');
        if (at <= 0 || Domain(plain[(at + 1)..]) is not { } domain || Local(plain[..at]) is not { } local)
            return null;

        var normalised = $"{local}@{domain}";
        return normalised.Length <= LongestAddress && MailAddress.TryCreate(normalised, out var address) && address.Address == normalised
            ? normalised
            : null;
    }

    /// <summary>Whether every surrogate is one of a pair, as in any text that can be mailed.</summary>
    static bool IsWellFormed(string text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            if (char.IsSurrogatePair(text, i))
                i++;
            else if (char.IsSurrogate(text[i]))
                return false;
        }

        return true;
    }

    /// <summary>An address literal, such as [192.0.2.1], stays as it is but for case.</summary>
    static string? Domain(string domain)
    {
        if (domain.EndsWith('.'))
            domain = domain[..^1];
        if (domain is ['[', .., ']'])
            return domain.ToLowerInvariant();

        if (domain.Split('.').Any(label => label.Length == 0))
            return null;

        try
        {
            return new IdnMapping().GetAscii(domain.ToLowerInvariant()).ToLowerInvariant();
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    /// <summary>A quoted local part loses its quotes, and its escapes, where what they quote is a plain dot-separated atom.</summary>
    static string? Local(string local)
    {
        if (local is not ['"', .. var quoted, '"'])
            return local;

        var inside = new StringBuilder();
        for (var i = 0; i < quoted.Length; i++)
        {
            if (quoted[i] == '\\')
            {
                if (++i == quoted.Length)
                    return null;
            }

            inside.Append(quoted[i]);
        }

        var text = inside.ToString();
        return IsDotAtom(text) ? text : $"\"{text.Replace("\\", "\\\\").Replace("\"", "\\\"")}\"";
    }

    static bool IsDotAtom(string text) =>
        text.Split('.').All(atom => atom.Length > 0 && atom.All(each => char.IsAsciiLetterOrDigit(each) || each > '\x7f' || AtomSigns.Contains(each)));
}
