/*
 * Checks that the ICU library of the system can be loaded and that a function fetched from it by
 * its plain name gives correct answers.
 */
using System.Runtime.InteropServices;

namespace Townwatch.Engine.Tests;

public class IcuTests
{
    /// <summary>
    /// The calling convention and the int parameter and result must match the C function, as
    /// nothing checks them at run time.
    /// </summary>
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate int CharDirection(int codePoint);

    [Fact]
    public void The_system_library_is_found_under_its_versioned_names()
    {
        var direction = Icu.Function<CharDirection>(Icu.Common, "u_charDirection");

        Assert.True(Icu.Available);
        Assert.NotNull(direction);
        // ICU's UCharDirection: 0 is left to right, 1 right to left, 13 Arabic letter.
        Assert.Equal([0, 1, 13], new[] { 'a', 'ש', 'ع' }.Select(c => direction(c)));
    }
}
