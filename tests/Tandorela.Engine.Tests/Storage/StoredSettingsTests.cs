/*
 * Checks that stored settings survive a damaged file and a save that was cut short. The
 * constructor saves 1 and then 2, so the file holds 2 and the copy behind it holds 1.
 */
using Tandorela.Engine.Storage;

namespace Tandorela.Engine.Tests.Storage;

public sealed class StoredSettingsTests : Stage
{
    private readonly string path;

    public StoredSettingsTests()
    {
        path = Path.Combine(Folder, "profile", "stored.json");
        Save(1);
        Save(2);
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\n  \"gold\": \"")]
    [InlineData("\0\0\0\0\0\0\0\0")]
    [InlineData("null")]
    public void A_damaged_file_is_set_aside_and_the_last_good_copy_loads(string damage)
    {
        File.WriteAllText(path, damage);
        Assert.Equal(1, Load());

        Save(3);
        Assert.Equal(3, Load());
        Assert.Equal(damage, File.ReadAllText($"{path}.unreadable-1"));
    }

    [Fact]
    public void A_kill_at_any_step_of_a_save_leaves_the_old_contents()
    {
        // A half-written new file must not count while the finished one is there.
        File.WriteAllText($"{path}.new", "{ \"gold\": \"3");
        Assert.Equal(2, Load());

        // Now only the old file and the broken new one are left.
        File.Move(path, $"{path}.old", overwrite: true);
        Assert.Equal(2, Load());

        Save(4);
        Assert.Equal(4, Load());
    }

    /// <summary>
    /// A new instance each time, so the value comes from the disk.
    /// </summary>
    private int Load() => new StoredSettings(path).GetInt("gold");

    private void Save(int gold)
    {
        var store = new StoredSettings(path);
        store.SetInt("gold", gold);
        store.Save();
    }
}
