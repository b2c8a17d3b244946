/*
 * Loads one good and one cut-off PNG through the engine's resources, draws them side by side and
 * checks both the screenshot and the log. The good texture must show its exact colour, while the
 * broken one must leave a single error and let the frames go on. The files are made in a temporary
 * folder that serves as the content root.
 */
using LogicLands.App.Tests.Images;
using LogicLands.App.Tests.Running;
using LogicLands.Platform.Diagnostics;
using LogicLands.Platform.Hosting;
using LogicLands.Platform.Mathematics;
using LogicLands.Platform.Rendering;
using LogicLands.Platform.Scenes;

namespace LogicLands.App.Tests.Backend;

[Collection(InProcessSdl.Collection)]
public class TextureDecodingTests
{
    public sealed class Pictures : Component
    {
        public Texture? Left { get; set; }
        public Texture? Right { get; set; }

        protected override void OnGui()
        {
            Engine.Gui.DrawTexture(new Rect(0f, 0f, 64f, 64f), Left);
            Engine.Gui.DrawTexture(new Rect(64f, 0f, 64f, 64f), Right);
        }
    }

    [Fact]
    public void Textures_decoded_ahead_on_load_draw_their_pixels_and_a_damaged_one_logs_why_and_is_skipped()
    {
        using var temp = new TempFolder();
        var red = new RgbaImage(4, 4, [.. Enumerable.Range(0, 16).SelectMany(_ => new byte[] { 220, 30, 40, 255 })]);
        // This file has to exist first, because the torn one is cut from it. Its first 33 bytes
        // are the 8-byte PNG signature and the 25-byte header chunk, so the size is still
        // readable.
        red.Save(temp.File("content/textures/red.png"));
        // A true PNG header that promises pixels the file never holds.
        File.WriteAllBytes(temp.File("content/textures/torn.png"), [.. File.ReadAllBytes(temp.File("content/textures/red.png")).Take(33), 1, 2, 3]);
        var log = new Log();
        var memory = new MemoryLogSink();
        log.AddSink(memory);
        using (var backend = InProcessSdl.Start(160, 80, log))
        using (var engine = new Engine(backend, log, new EngineSettings { ContentRoot = temp.File("content") }))
        {
            var pictures = engine.CreateObject("pictures").AddComponent<Pictures>();
            pictures.Left = engine.Resources.LoadTexture("red");
            pictures.Right = engine.Resources.LoadTexture("torn");
            engine.CaptureScreenshot(temp.File("shot.png"));
            engine.Step(1f / 60f);
            engine.Step(1f / 60f);
        }

        var shot = RgbaImage.Load(temp.File("shot.png"));
        // (32, 32) is the middle of the left square. All 16 source pixels share one colour, so
        // stretching 4 pixels to 64 cannot change it.
        Assert.True(shot[32, 32] == (220, 30, 40), $"The decoded-ahead texture drew {shot[32, 32]} instead of its red.");
        // The torn texture is handed to the drawing code on both steps, so a single entry also
        // shows that the error is not repeated per frame.
        var error = Assert.Single(memory.Errors, e => e.Contains("torn", StringComparison.Ordinal));
        // The size comes from the intact header, and the closing \S demands some reason after the
        // path.
        Assert.Matches(@"^Cannot load Texture torn \(4x4\) from .*torn\.png: \S", error);
    }
}
