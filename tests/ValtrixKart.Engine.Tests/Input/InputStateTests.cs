using ValtrixKart.Engine.Input;

namespace ValtrixKart.Engine.Tests.Input;

public class InputStateTests
{
    /// <summary>Frame by frame: what is typed before it, whether Space is down; then what the frame reads.</summary>
    public static TheoryData<string[], bool[], string[], string> Frames => new()
    {
        // Typed text shows in its own frame only, also when the frames after type nothing.
        { ["ab", "", ""], [false, false, false], ["ab", "", ""], "---" },
        { ["a", "b", "", "c"], [false, false, false, false], ["a", "b", "", "c"], "----" },
        // A key held over frames is pressed once and released once.
        { ["", "", "", ""], [true, true, false, false], ["", "", "", ""], "PHR-" },
        { ["x", "", "y"], [true, false, true], ["x", "", "y"], "PRP" },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void EachFrameReadsWhatChangedBeforeIt(string[] typedBefore, bool[] spaceDown, string[] typedRead, string edges)
    {
        var input = new InputState();
        var seen = "";
        for (var frame = 0; frame < typedBefore.Length; frame++)
        {
            foreach (var c in typedBefore[frame]) input.AddTyped(c);
            input.SetKey(Key.Space, spaceDown[frame]);
            input.BeginFrame();
            Assert.Equal(typedRead[frame], new string(input.Typed.ToArray()));
            seen += input.WasPressed(Key.Space) ? "P" : input.WasReleased(Key.Space) ? "R" : input.IsHeld(Key.Space) ? "H" : "-";
        }
        Assert.Equal(edges, seen);
    }
}
