namespace ValtrixKart.Race.Flow;

/// <summary>The start countdown dialog as the stand-in screens run it: made once, then opened when the camera's start orbit ends.</summary>
public interface IRaceCountdown
{
    void Init();

    void Show();
}
