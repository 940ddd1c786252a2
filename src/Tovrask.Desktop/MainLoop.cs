/*
 * Runs the game frame by frame on the calling thread. Each pass waits out what is left of the last
 * frame, polls input, hands window size and focus to the app, runs a frame that may call back into
 * Draw, and then plays the sound. The loop looks for a closed window, a quit request or a signal
 * only between passes, so a frame that has begun is finished first.
 */
using System.Diagnostics;
using Tovrask.Core.Scenes;
using Tovrask.Desktop.Windowing;

namespace Tovrask.Desktop;

/// <summary>Plays the game in the window until the player, the game or a signal ends it.</summary>
internal sealed class MainLoop(App app, GameWindow window, Speakers speakers, QuitSignals quitSignals)
{
    private const int MinimizedFrameRate = 20;

    private readonly WindowInput _input = new(app.Devices);

    public void Run()
    {
        Log.Info($"Tovrask {app.Version}, drawn by {window.RendererName}");
        window.Show();
        app.Devices.ScreenSize = window.Size;
        app.Start();

        // One delegate serves for the whole run, instead of a new one each frame.
        Action draw = Draw;
        var frameStart = Stopwatch.GetTimestamp();
        while (!window.WasClosed && !app.WantsToQuit && !quitSignals.WasReceived)
        {
            WaitOutFrame(frameStart);
            var previousStart = frameStart;
            frameStart = Stopwatch.GetTimestamp();

            _input.Poll(window);
            app.Devices.ScreenSize = window.Size;
            app.HasFocus = window.HasFocus;
            // Measured from start to start, so the time slept in WaitOutFrame counts as game time.
            app.RunFrame(Stopwatch.GetElapsedTime(previousStart, frameStart).TotalSeconds, draw);
            speakers.Play(app.Audio);
            // Once true it stays true and the container is not asked again; from then on a signal
            // no longer ends the process by itself, and this loop has to.
            if (!quitSignals.HasSomethingToSave)
                quitSignals.HasSomethingToSave = app.Container.Resolve<BootInfo>().GameLoaded;
        }
    }

    private void Draw()
    {
        if (window.IsMinimized)
        {
            window.ShowHandedOver();
            return;
        }

        try
        {
            window.WaitsForDisplay = QualitySettings.VSyncCount > 0;
            window.Draw(app);
            window.HandOver();
        }
        catch (Exception exception) when (exception is not DisplayException)
        {
            // A failed drawing costs only this frame. A DisplayException passes through and ends
            // the run.
            Log.Exception(exception, "Drawing");
        }
    }

    private void WaitOutFrame(long frameStart)
    {
        var frameRate = window.IsMinimized ? MinimizedFrameRate : QualitySettings.TargetFrameRate;
        // At 60 frames a second a frame has 16.7 ms; if 10 ms have gone, it sleeps 6.7. A rate of
        // zero or below means no wait.
        if (frameRate > 0 && TimeSpan.FromSeconds(1.0 / frameRate) - Stopwatch.GetElapsedTime(frameStart) is { Ticks: > 0 } rest)
        {
            // With time to spare, the last frame is not kept back until the next is worked out.
            window.ShowHandedOver();
            Thread.Sleep(rest);
        }
    }
}
