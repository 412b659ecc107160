using BenchmarkDotNet.Attributes;
using Solitaire.Art;

namespace Solitaire.Bench;

/// <summary>Rasterising the 52 faces of one set at the default window's 96 pixels per unit, as a change of face set does.</summary>
[MemoryDiagnoser]
public class FaceSetBenchmark
{
    private PictureRecipe[] faces = [];

    [Params(0, 1, 2, 3, 4, 5)]
    public int Set { get; set; }

    [GlobalSetup]
    public void FindFaces()
    {
        faces = [.. Enumerable.Range(0, 52).Select(id => Pictures.Find("CardFaces/" + Set + "/" + id)!)];
        Pictures.Rasterize(faces[12], 96);
    }

    [Benchmark]
    public int RasterizeAllFaces()
    {
        var bytes = 0;
        foreach (var face in faces)
        {
            bytes += Pictures.Rasterize(face, 96).Rgba.Length;
        }

        return bytes;
    }
}
