/*
 * Keeps GameDialogs.Layouts complete: reflection finds the concrete DialogLayout types of the
 * assembly, the list must match them exactly, and no two layouts may share a dialog type.
 */
using ValtrixKart.Screens.Framework;

namespace ValtrixKart.Tests.Screens.Framework;

public class GameDialogsTests
{
    [Fact]
    public void TheListHoldsEveryDialogLayoutOnce()
    {
        var listed = GameDialogs.Layouts().Select(l => l.GetType()).ToList();
        var declared = typeof(DialogLayout).Assembly.GetTypes()
            .Where(t => !t.IsAbstract && typeof(DialogLayout).IsAssignableFrom(t));
        Assert.Equal(declared.OrderBy(t => t.FullName), listed.OrderBy(t => t.FullName));
        Assert.Equal(listed.Count, GameDialogs.Layouts().Select(l => l.Type).Distinct().Count());
    }
}
