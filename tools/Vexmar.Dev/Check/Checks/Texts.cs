using Vexmar.Game;

namespace Vexmar.Dev;

/// <summary>Every key has its row, in its place, with an English text whose placeholders the translations keep.</summary>
sealed class Texts : IContentCheck
{
    public IEnumerable<string> Problems() => StringTableCheck.Problems(Content.ReadText(LocManager.TablePath));
}
