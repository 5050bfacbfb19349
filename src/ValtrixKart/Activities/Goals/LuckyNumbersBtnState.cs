namespace ValtrixKart.Activities.Goals;

public enum LuckyNumbersBtnState
{
    UnFinishState = 0,
    ReciveState = 1,
}
