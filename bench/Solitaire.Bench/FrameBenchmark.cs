using System.Numerics;
using BenchmarkDotNet.Attributes;
using Solitaire.Engine;
using Solitaire.Tests.Host;

namespace Solitaire.Bench;

/// <summary>One frame of a table with 52 cards in flight and a dozen labels: time and bytes per frame.</summary>
[MemoryDiagnoser]
public class FrameBenchmark
{
    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        var scenes = new SceneRegistry();
        scenes.Register("Table", 0, scene =>
        {
            var table = scene.Add(new SceneObject("Table"));
            for (var i = 0; i < 52; i++)
            {
                var card = new SceneObject("Card" + i, table) { Size = new Vector2(0.76f, 1.06f), HitTarget = true };
                card.AddComponent<PictureView>().Sprite = new Sprite("CardFaces/0/" + i, 0.76f, 1.06f);
            }
            for (var i = 0; i < 12; i++)
                new SceneObject("Label" + i, table).AddComponent<TextLabel>().Text = "Label " + i;
        });
        host = new HeadlessHost(scenes).Load(0);
        foreach (var card in host.Scene.Roots[0].Children.Where(c => c.Name.StartsWith("Card")))
        {
            // Long enough never to finish while measured, so steady-state frames create nothing.
            card.DoMove(new Vector3(2f, -3f, 0f), 1e9f).SetEase(Ease.Linear);
            card.DoRotate(new Vector3(0f, 90f, 0f), 1e9f);
        }
        host.Step(10);
    }

    [Benchmark]
    public void Frame() => host.Runtime.Step(HeadlessHost.FrameTime);
}
