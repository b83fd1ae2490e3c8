using Brindle.Desktop;

namespace Brindle.Tests.Desktop;

public class InstanceLockTests
{
    [Fact]
    public void OneCopyAtATimeHoldsAFolder()
    {
        DirectoryInfo home = Directory.CreateTempSubdirectory("brindle-");
        string folder = Path.Combine(home.FullName, "Brindle");
        using (InstanceLock? first = InstanceLock.TryTake(folder))
        {
            Assert.NotNull(first);
            Assert.Null(InstanceLock.TryTake(folder));
            using InstanceLock? elsewhere = InstanceLock.TryTake(home.FullName);
            Assert.NotNull(elsewhere);
        }

        using InstanceLock? again = InstanceLock.TryTake(folder);
        Assert.NotNull(again);
        home.Delete(recursive: true);
    }
}
