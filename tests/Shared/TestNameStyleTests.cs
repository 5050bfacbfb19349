/*
 * Reflects over the test assembly it is compiled into and fails with the Type.Method names of the
 * badly named tests.
 */
using System.Reflection;
using System.Text.RegularExpressions;

namespace ValtrixKart.TestStyle;

/// <summary>One test-name style in every test project: PascalCase, no underscores.</summary>
public class TestNameStyleTests
{
    [Fact]
    public void TestNamesArePascalCaseWithoutUnderscores()
    {
        // TheoryAttribute derives from FactAttribute, so theories are found too; DeclaredOnly
        // keeps an inherited test from being listed again under each subclass.
        var offenders = typeof(TestNameStyleTests).Assembly.GetTypes()
            .SelectMany(t => t.GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly))
            .Where(m => m.GetCustomAttributes<FactAttribute>().Any())
            .Where(m => !Regex.IsMatch(m.Name, "^[A-Z][A-Za-z0-9]*$"))
            .Select(m => $"{m.DeclaringType!.Name}.{m.Name}")
            .ToList();
        Assert.Empty(offenders);
    }
}
