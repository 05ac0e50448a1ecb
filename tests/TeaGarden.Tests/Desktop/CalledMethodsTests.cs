/*
 * Checks that CalledMethods finds the generic calls in a method body together with their actual
 * type arguments. Caller serves as the specimen: Calls passes it on by reflection, and the tests
 * look for known calls in the result, so a change to its body changes the expected counts.
 */
using System.Reflection;
using TeaGarden.Desktop;

namespace TeaGarden.Tests;

public sealed class CalledMethodsTests
{
    enum Kind { Leaf, Cup, Kettle }

    [Theory]
    [InlineData(typeof(Dictionary<Kind, string>), ".ctor", 1)]
    [InlineData(typeof(Dictionary<Kind, string>), "Add", 3)]
    [InlineData(typeof(List<long>), "Add", 1)]
    [InlineData(typeof(Enumerable), "ToArray", 1)]
    public void The_generic_calls_of_a_body_are_found_with_their_arguments(Type owner, string name, int times)
    {
        // Add on the dictionary is expected three times, once for each case, because call sites
        // are counted and not calls made in a run.
        var calls = Calls().Where(method => method.DeclaringType == owner && method.Name == name).ToList();
        Assert.Equal(times, calls.Count);
        Assert.All(calls, call => Assert.False(call.ContainsGenericParameters));
    }

    [Fact]
    public void A_generic_method_is_found_with_the_arguments_it_is_called_with() => Assert.Equal(
        [typeof((int, float)), typeof(string)],
        Assert.Single(Calls(), method => method.Name == nameof(Enumerable.Select)).GetGenericArguments());

    /// <summary>
    /// Caller is private and static, so both binding flags are needed to find it.
    /// </summary>
    static List<MethodBase> Calls() =>
        [.. CalledMethods.Of(typeof(CalledMethodsTests).GetMethod(nameof(Caller), BindingFlags.NonPublic | BindingFlags.Static)!)];

    // Branches, a switch and wide constants come before the calls, so that a misread operand would lose them.
    static object Caller(int choice, double wide)
    {
        var words = new Dictionary<Kind, string>();
        switch (choice)
        {
            case 0: words.Add(Kind.Leaf, "leaf"); break;
            case 1: words.Add(Kind.Cup, $"{wide * 1e300}"); break;
            case 2: words.Add(Kind.Kettle, $"{choice + 5_000_000_000L}"); break;
            default: break;
        }
        var numbers = new List<long>();
        numbers.Add(choice);
        return new[] { (choice, 0.5f) }.Select(pair => $"{pair.choice}{pair.Item2}").ToArray();
    }
}
