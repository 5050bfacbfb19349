/*
 * Scrolls a row of labels leftwards as an endless loop. OnEnable spaces them out from FirstTextX,
 * and Update moves each by the frame time, sending a line that has run far enough back to
 * TextHideX with a new text.
 */
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Engine.UI;

namespace ValtrixKart.Activities.Prizes;

/// <summary>The wheel's winner ticker: lines that run left and re-enter at the right.</summary>
public sealed class LotteryWinnerDisplay : Component
{
    public List<Label> TextList = new();
    public float TextLength = 320f;
    public float FirstTextX = 450f;
    public float TextHideX = 600f;
    public float Speed = 50f;

    /// <summary>There is no winner list in this build: the lines stay empty.</summary>
    public string GetRandomWinner() => "";

    protected override void OnEnable()
    {
        for (var i = 0; i < TextList.Count; i++)
        {
            var t = TextList[i].Transform;
            t.LocalPosition = t.LocalPosition with { X = FirstTextX + i * TextLength };
            TextList[i].Text = GetRandomWinner();
        }
    }

    protected override void Update()
    {
        var n = TextList.Count;
        foreach (var line in TextList)
        {
            var t = line.Transform;
            // The loop is n * TextLength wide, which keeps the spacing. With three lines the limit
            // is 600 - 960 = -360: a line there jumps to 600 while the last one is at 280, again
            // 320 apart.
            if (t.LocalPosition.X <= TextHideX - n * TextLength)
            {
                t.LocalPosition = t.LocalPosition with { X = TextHideX };
                line.Text = GetRandomWinner();
            }
            t.LocalPosition = t.LocalPosition with { X = t.LocalPosition.X - Speed * Runtime.Time.DeltaTime };
        }
    }
}
