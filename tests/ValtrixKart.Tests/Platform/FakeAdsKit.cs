using ValtrixKart.Platform;

namespace ValtrixKart.Tests.Platform;

/// <summary>A mobile ads kit that initialises when the test says so and keeps every ad object it made.</summary>
public sealed class FakeAdsKit : IMobileAdsKit
{
    public readonly List<FakeAdUnit> Units = new();
    public int Initializations;
    private Action? complete;

    public void Initialize(Action onComplete)
    {
        Initializations++;
        complete = onComplete;
    }

    public void Complete() => complete?.Invoke();

    public IAdUnit Create(AdUnitKind kind, string unitId)
    {
        var unit = new FakeAdUnit(kind);
        Units.Add(unit);
        return unit;
    }

    public List<FakeAdUnit> Of(AdUnitKind kind) => Units.Where(u => u.Kind == kind).ToList();
}
