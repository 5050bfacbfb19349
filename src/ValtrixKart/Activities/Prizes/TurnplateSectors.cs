using System.Globalization;
using System.Numerics;
using ValtrixKart.Data.Tables;
using ValtrixKart.Engine.Core;
using ValtrixKart.Screens.Framework;

namespace ValtrixKart.Activities.Prizes;

/// <summary>
/// The prizes on the lucky wheel's sectors: each sector's icon and count from the wheel's table, laid on the turning
/// wheel so that sector s stands under the pointer, upright, when the wheel's angle is s times the sector angle; the
/// counts stay upright as it turns.
/// </summary>
public static class TurnplateSectors
{
    public const float SectorAngle = 45f;
    public const string SectorName = "Sector";

    /// <summary>Adds one object per table row under <paramref name="wheel"/>, shown <paramref name="wheelSize"/> across.</summary>
    public static void Build(Transform wheel, float wheelSize)
    {
        var table = TurnplateConfig.Instance;
        var radius = wheelSize / 2f;
        for (var sector = 0; sector < table.GetItemCount(); sector++)
        {
            var holder = new GameObject(SectorName + sector.ToString(CultureInfo.InvariantCulture), wheel).Transform;
            // The inverse of the wheel's turn to this sector: its local up then points at the pointer.
            holder.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(0f, 0f, -sector * SectorAngle));
            DialogSkin.Icon(holder, "Icon", table.GetSpriteName(sector), new Vector2(0f, radius * 0.58f), new Vector2(radius * 0.3f)).Depth = 2;
            var count = DialogSkin.Text(holder, "Count", table.GetAwardCount(sector).ToString(CultureInfo.InvariantCulture),
                new Vector2(0f, radius * 0.34f), new Vector2(radius * 0.32f, radius * 0.16f), radius * 0.14f);
            count.Depth = 3;
            count.GameObject.AddComponent<UprightOnWheel>();
        }
    }
}
