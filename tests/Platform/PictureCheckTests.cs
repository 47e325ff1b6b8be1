namespace BeanToBite.Tests;

/// <summary>What a picture may refer to and how large it may be, named at start in a content folder of one small scene.</summary>
public sealed class PictureCheckTests : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();

    public PictureCheckTests()
    {
        Write("settings.yaml", "layers: [bg]\nscenes: [first]\nvalues: { StorePageLink: https://example.com/a, PublisherPageLink: https://example.com/b, "
            + "PrivacyPolicyLink: https://example.com/c, PromotionLinks: [] }\n");
        Write("scenes/first.yaml", "objects:\n  - { sprite: hostile }\n");
        Write("art/icon.svg", File.ReadAllText(Path.Combine(ContentLibrary.Locate(), "art", "ads", "close.svg")));
    }

    public void Dispose() => folder.Delete(recursive: true);

    [Theory]
    [MemberData(nameof(HostilePictures.All), MemberType = typeof(HostilePictures))]
    public void AHostilePictureIsNamedAtStartAtItsLine(string svg, string fault)
    {
        Write(HostilePictures.File, svg);
        Assert.Equal([fault], PictureFaults());
    }

    [Theory]
    [MemberData(nameof(HostilePictures.WithinTheLimits), MemberType = typeof(HostilePictures))]
    public void APictureWithinTheLimitsPasses(string svg)
    {
        Write(HostilePictures.File, svg);
        Assert.Empty(PictureFaults());
    }

    /// <summary>Every reference is named, so that an editor mends them all at once; a hostile picture's are cut short.</summary>
    [Fact]
    public void EachReferenceOutsideIsNamed()
    {
        var references = string.Concat(Enumerable.Range(0, 30).Select(line => $"<image href=\"secret-{line}.png\"/>\n"));
        Write(HostilePictures.File, $"<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 1 1\">\n{references}</svg>\n");
        var named = PictureFaults().Select(fault => fault[..fault.IndexOf(": the picture", StringComparison.Ordinal)]);
        string[] expected = [HostilePictures.File, .. Enumerable.Range(2, 20).Select(line => $"{HostilePictures.File}:{line}")];
        Assert.Equal(expected.Order(StringComparer.Ordinal), named.Order(StringComparer.Ordinal));
    }

    /// <summary>A picture too long to read is named at start, though its first element places it, and refused as it is drawn.</summary>
    [Fact]
    public void APictureBeyondTheLimitIsNamedAtStart()
    {
        Write(HostilePictures.File, "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 1 1\">\n<!--");
        var path = Path.Combine(folder.FullName, HostilePictures.File);
        // Sparse, so that the test writes next to nothing.
        using (var file = File.OpenWrite(path))
            file.SetLength(1024 * 1024 + 1);
        var fault = $"{HostilePictures.File}: the file holds more than 1024 KB, the most that it may";
        Assert.Equal([fault], PictureFaults());
        var sprite = new ContentLibrary(folder.FullName).Sprite(Path.GetFileNameWithoutExtension(HostilePictures.File));
        Assert.Equal(fault, Assert.Throws<ContentException>(sprite.ReadChecked).Message);
    }

    /// <summary>The scene's own faults, of a scene with no script, are not what is looked at here.</summary>
    List<string> PictureFaults() =>
        [.. new ContentLibrary(folder.FullName).FindFaults(GameSetup.Catalog).Where(fault => fault.StartsWith("art/", StringComparison.Ordinal))];

    void Write(string file, string text)
    {
        var path = Path.Combine(folder.FullName, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }
}
