namespace Vexmar.Game;

/// <summary>The outside end of push messages. Nothing delivers them to a desktop, so its token is only a random name.</summary>
public class PushService
{
    public event Action<string>? TokenReceived;

    public event Action<Message>? MessageReceived;

    public virtual Task<string> RequestToken() => Task.FromResult($"{Rng.NextGuid():N}");

    public void Deliver(string token) => TokenReceived?.Invoke(token);

    public void Deliver(Message message) => MessageReceived?.Invoke(message);

    public sealed record Message(string Sender, IReadOnlyDictionary<string, string> Data, bool HasNotification);
}
