/*
 * Times a pointer hit test and a read of each graphic's screen rectangle on a canvas built in
 * code. Setup starts a headless host, loads an empty scene, fills the canvas and runs one frame
 * before it collects the graphics that LayOutEveryRectangle walks through. The hit test takes only
 * a point and finds the canvas through the engine's own state, so the host has to stay alive until
 * Cleanup.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Running;
using Rubble.Engine.Core;
using Rubble.Engine.Hosting;
using Rubble.Engine.UI;

namespace Rubble.Bench.UI;

/// <summary>
/// What the event system and the canvas pass do each frame on a game-sized canvas: 6 panels of 30 buttons
/// (an image, an icon and a label each, 540 graphics): finding the top-most graphic under the pointer and
/// laying out every rectangle.
/// </summary>
[MemoryDiagnoser]
public class UiBenchmark
{
    private readonly List<Graphic> _graphics = [];
    private HeadlessHost _host = null!;
    private string _folder = "";
    private Sprite _icon = null!;

    public static int Run(string[] args)
    {
        var config = ManualConfig.Create(DefaultConfig.Instance).AddJob(Job.ShortRun);
        BenchmarkRunner.Run<UiBenchmark>(config, args);
        return 0;
    }

    [GlobalSetup]
    public void Setup()
    {
        _folder = Directory.CreateTempSubdirectory("rubble-bench-ui-").FullName;
        _host = new HeadlessHost(new HostOptions { DataDirectory = _folder, LogToStdout = false });
        // The builder is empty because the canvas is made below, after the scene has been loaded.
        _host.Scenes.Register(0, "UI", _ => { });
        _host.Scenes.LoadScene(0);
        _icon = new IconPainter(64, 64).FillCircle(new Vector2(32f), 28f, Color.Orange).ToSprite();
        var canvas = UiBuild.Canvas();
        for (var p = 0; p < 6; p++)
        {
            // The x value spreads the six panels from 0 to 1: panel 2 gets 2 / 5 = 0.4.
            var panel = UiBuild.Panel(canvas, $"Panel {p}", new Vector2(p / 5f, 0.5f), Vector2.Zero, new Vector2(300f, 1000f), Color.Gray, 20f);
            for (var b = 0; b < 30; b++)
            {
                // The y value falls from 1 by a thirtieth per button, so button 15 sits at 0.5.
                var button = UiBuild.Button(panel, $"Button {b}", "Go", new Vector2(0.5f, 1f - b / 30f), new Vector2(0f, -16f), new Vector2(260f, 30f), Color.Orange);
                UiBuild.Icon(button, "Icon", _icon, new Vector2(0f, 0.5f), new Vector2(4f, 0f), new Vector2(26f, 26f));
            }
        }
        _host.RunFrame();
        canvas.CollectGraphics(_graphics);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // The host goes first because the folder is its data directory.
        _host.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark]
    public Graphic? TopMostUnderThePointer() => EventSystem.TopMost(new Vector2(640f, 360f));

    [Benchmark]
    public float LayOutEveryRectangle()
    {
        // Adding up the widths and returning the sum makes use of each rectangle that is read.
        var sum = 0f;
        foreach (var graphic in _graphics) sum += graphic.RectTransform.ScreenRect.Width;
        return sum;
    }
}
