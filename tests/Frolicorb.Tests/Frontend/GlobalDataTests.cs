/*
 * Checks that the Level field and its get and set methods work on one static value, restoring the
 * old level in finally so that later tests are unaffected.
 */
using Frolicorb.Frontend;

namespace Frolicorb.Tests.Frontend;

[Collection("Scene")]
public sealed class GlobalDataTests
{
    [Fact]
    public void Current_level_is_read_and_set_through_the_run_wide_field()
    {
        int before = GlobalData.Level;
        try
        {
            GlobalData.SetCurrentLevel(42);
            Assert.Equal(42, GlobalData.Level);
            GlobalData.Level = 7;
            Assert.Equal(7, GlobalData.GetCurrentLevel());
        }
        finally
        {
            GlobalData.Level = before;
        }
    }
}
