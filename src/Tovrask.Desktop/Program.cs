using Tovrask.Content;
using Tovrask.Content.Sounds;
using Tovrask.Content.Tables;
using Tovrask.Desktop;
using Tovrask.Desktop.Windowing;

// Without DoNotVerify, a folder that does not exist yet comes back as an empty path.
var localData = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);

// Other threads read the tables while the window opens, so that the game's own reads of them find the runtime ready.
_ = Table.ReadAhead();

try
{
    using var quitSignals = new QuitSignals();
    using var app = new App(TovraskGame.Definition, new AppHost { DataPath = Path.Combine(localData, "Tovrask") });
    using var window = new GameWindow(1280, 720);
    using var speakers = new Speakers(Clips.All);
    new MainLoop(app, window, speakers, quitSignals).Run();
    return 0;
}
catch (Exception exception) when (exception is DataFolderInUseException or DisplayException)
{
    Console.Error.WriteLine(exception.Message);
    return 1;
}
catch (Exception exception)
{
    // Catching it is what lets the game save on the way out.
    Console.Error.WriteLine(exception);
    return 1;
}
