/*
 * Checks the short text that carries an object's extra values, and the text form of vectors. Each
 * case writes text onto components through the shared TransformInfoUtil, then reads the fields and
 * the text built back from them. The component on the object decides what the two numbers mean.
 */
using System.Numerics;
using ValtrixKart.Engine.Core;
using ValtrixKart.Race.Items;
using ValtrixKart.Race.Props;

namespace ValtrixKart.Tests.Race.Items;

public class TransformInfoUtilTests
{
    [Fact]
    public void ExtraInformationSetsATriggersStepOrABoxsIdAndProp()
    {
        using var host = new GameTestHost();
        var util = TransformInfoUtil.Instance;
        var guide = new GameObject("Guide").AddComponent<GuideItem>();
        guide.id = 5;
        var box = new GameObject("Box").AddComponent<RandomProp>();
        var coin = new GameObject("Coin").AddComponent<ItemBase>();

        util.SetOtherInfoOfTrans(guide.Transform, "7&3");
        util.SetOtherInfoOfTrans(box.Transform, "7&3");
        util.SetOtherInfoOfTrans(coin.Transform, "7&3");
        // Empty text leaves the box as it was, so the 7 and 3 set above must survive this call.
        util.SetOtherInfoOfTrans(box.Transform, "");

        // The guide ignores the first number and keeps id 5, taking only the 3 as its step; the
        // box takes both.
        Assert.Equal((5, GuideStep.UseFlyBmob), (guide.id, guide.curStep));
        Assert.Equal((7, 3), (box.id, box.propId));
        Assert.Equal(0, coin.id);
        Assert.Equal("5&3", util.CreateOtherInfo(guide.Transform));
        Assert.Equal("7&3", util.CreateOtherInfo(box.Transform));
        Assert.Equal("", util.CreateOtherInfo(coin.Transform));
        // A lone number with no second part is refused with an exception rather than half applied
        // in silence.
        Assert.Throws<FormatException>(() => util.SetOtherInfoOfTrans(box.Transform, "7"));
    }

    [Fact]
    public void VectorsUseTheItemToolsText()
    {
        using var host = new GameTestHost();
        var util = TransformInfoUtil.Instance;
        Assert.Equal("1.0* -2.5* 0.0", util.VectorToString(new Vector3(1, -2.5f, 0)));
        Assert.Equal(new Vector3(1, -2.5f, 0), util.StringToVector("1.0* -2.5* 0.0"));
    }
}
