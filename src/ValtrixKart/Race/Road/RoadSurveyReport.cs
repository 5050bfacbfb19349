namespace ValtrixKart.Race.Road;

/// <summary>What a survey of one closed road found.</summary>
/// <param name="LapLength">Length of one lap along the centre line.</param>
/// <param name="TightestRadius">Smallest bend radius of the centre line.</param>
/// <param name="TightestAt">Distance along the lap where that bend lies.</param>
/// <param name="Crossings">Places where the centre line crosses itself, as pairs of lap distances.</param>
/// <param name="ClosestApproach">Smallest gap between two parts of the centre line that are far apart along the lap.</param>
/// <param name="ClosingKinkDegrees">Change of heading where the last sample meets the first.</param>
/// <param name="MaxKinkDegrees">Largest change of heading between two neighbouring sample segments.</param>
public sealed record RoadSurveyReport(
    float LapLength,
    float TightestRadius,
    float TightestAt,
    IReadOnlyList<(float First, float Second)> Crossings,
    float ClosestApproach,
    float ClosingKinkDegrees,
    float MaxKinkDegrees)
{
    /// <summary>Seconds for one lap at a steady speed in road units per second.</summary>
    public float LapSeconds(float speed) => LapLength / speed;
}
