using Cradlewood.Desktop.Hosting;

namespace Cradlewood.Desktop.Tests.Hosting;

/// <summary>Tests that the picture key's numbered files skip the names earlier runs left, so no picture is replaced.</summary>
public sealed class NumberedPictureTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("cradlewood-pictures-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    public static TheoryData<int[], string[]> Cases => new()
    {
        // Pictures already in the folder, then the next three names a new run takes.
        { [], ["cradlewood-001.png", "cradlewood-002.png", "cradlewood-003.png"] },
        { [1, 2], ["cradlewood-003.png", "cradlewood-004.png", "cradlewood-005.png"] },
        { [1, 3], ["cradlewood-002.png", "cradlewood-004.png", "cradlewood-005.png"] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_new_run_never_takes_the_name_of_an_earlier_picture(int[] existing, string[] expected)
    {
        foreach (var n in existing)
        {
            File.WriteAllText(Path.Combine(folder, $"cradlewood-{n:000}.png"), "earlier");
        }
        int last = 0;
        var names = new List<string>();
        for (int i = 0; i < expected.Length; i++)
        {
            var path = ScreenCapture.NextNumberedPath(folder, ref last);
            names.Add(Path.GetFileName(path));
            File.WriteAllText(path, "new");
        }
        Assert.Equal(expected, names);
        Assert.All(existing, n => Assert.Equal("earlier", File.ReadAllText(Path.Combine(folder, $"cradlewood-{n:000}.png"))));
    }
}
