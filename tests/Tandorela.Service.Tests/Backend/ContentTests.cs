using Tandorela.Service.Content;
using Tandorela.Service.Storage;
using Tandorela.Wire.Files;

namespace Tandorela.Service.Tests.Backend;

public sealed class ContentTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("tandorela-");

    [Theory]
    [InlineData("shop.json", "\"id\": 33", "\"id\": 8", "an id is used twice")]
    [InlineData("shop.json", "gold-500\"", "silver-500\"", "expected a gift")]
    [InlineData("backend/game-settings.json", "_silver\": 1200", "_silver\": 1", "must rise")]
    [InlineData("backend/game-settings.json", "repeat_time\": 4", "repeat_time\": 24", "under a day")]
    [InlineData("backend/game-settings.json", "android\": 47", "android\": 19", "no product")]
    [InlineData("backend/rank-rewards.json", "\"Bronz\"", "\"Bronze\"", "seven ranks")]
    [InlineData("backend/news.json", "season-big.png", "../../shop.json", "no PNG file")]
    public void A_data_file_that_makes_no_sense_is_named_with_the_reason(string file, string text, string mistake, string reason)
    {
        foreach (var shipped in Directory.EnumerateFiles(DataFile.ShippedFolder, "*", SearchOption.AllDirectories))
        {
            var copy = new FileInfo(Path.Combine(folder.FullName, Path.GetRelativePath(DataFile.ShippedFolder, shipped)));
            copy.Directory!.Create();
            File.Copy(shipped, copy.FullName);
        }

        var path = Path.GetFullPath(file, folder.FullName);
        File.WriteAllText(path, File.ReadAllText(path).Replace(text, mistake));

        var failure = Assert.Throws<DataFileException>(() => new ServiceContent(folder.FullName));

        Assert.StartsWith(path, failure.Message);
        Assert.Contains(reason, failure.Message);
    }

    [Fact]
    public void A_damaged_store_is_reported_and_left_as_it_is()
    {
        var path = Path.Combine(folder.FullName, "backend.db");
        var damage = new string('x', 5000);
        File.WriteAllText(path, damage);

        Assert.Throws<DataFileException>(() =>
            new Store(folder.FullName, new ServiceContent(DataFile.ShippedFolder), TimeProvider.System, seed: 1));

        Assert.Equal(damage, File.ReadAllText(path));
    }

    public void Dispose() => folder.Delete(recursive: true);
}
