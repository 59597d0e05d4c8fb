/*
 * Checks that a code counts as owned only when it matches a whole code in a list of codes joined
 * without separators. A plain substring search would fail here: "c012" occurs inside "oc012" and
 * "01T04" spans two codes of "T01T04". The second test follows the same rule through PlayerInfo.
 */
using Zafrino.Game.Profile;

namespace Zafrino.Game.Tests.Profile;

public class CodeListTests
{
    [Theory]
    [InlineData("c000r000oc012m000", "c012", false)]
    [InlineData("c000r000oc012m000", "oc012", true)]
    [InlineData("c000r000oc012m000", "c000", true)]
    [InlineData("c000r000oc012m000", "m000", true)]
    [InlineData("c000r000oc012m000", "r00", false)]
    [InlineData("T01T04", "T04", true)]
    [InlineData("T01T04", "T0", false)]
    [InlineData("T01T04", "01T04", false)]
    [InlineData("ARC000ARC003", "RC003", false)]
    [InlineData("DI001DI010", "DI010", true)]
    [InlineData("", "c000", false)]
    public void Membership_compares_whole_codes(string lista, string codigo, bool contem) =>
        Assert.Equal(contem, ListaDeCodigos.Contem(lista, codigo));

    [Fact]
    public void Owning_glasses_does_not_make_the_headwear_of_the_same_number_owned()
    {
        using var t = new PerfilDeTeste();
        var p = PlayerInfo.GetPlayerInfo();
        p.AddVisualAdquirido("oc012");

        // Both answers matter: the first shows the purchase was stored, the second that its tail
        // "c012" is not taken for a code.
        Assert.True(p.TemVisual("oc012"));
        Assert.False(p.TemVisual("c012"));
        Assert.EndsWith("oc012", p.GetVisualAdquirido());
    }
}
