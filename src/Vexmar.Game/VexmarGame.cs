namespace Vexmar.Game;

/// <summary>The way in for every host.</summary>
public static class VexmarGame
{
    public const string Title = "Vexmar";

    /// <summary>What stores and desktops know the game by.</summary>
    public const string Identifier = "game.vexmar.Vexmar";

    /// <summary>Begins a run. The host then calls <see cref="App.Frame"/> for as long as <see cref="App.IsRunning"/>.</summary>
    public static void Start(IHost host, GameServices services)
    {
        App.Start(host, LoadingScene.Definition, MainScene.Definition);
        GameServices.Current = services;
        if (services.Mail is { } mail)
            KeptReports.SendWith(mail);
    }
}
