/*
 * Kinds of token, stored by number: reordering them would change stored tokens' meaning.
 */
namespace Vexmar.Server;

enum TokenKind
{
    Session,
    Remember,
    Recovery,
    Proof,
}
