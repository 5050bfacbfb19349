/*
 * Shows the family's four portraits in a wider, taller version of the offer frame. Extend builds
 * the row from the controller's own type range, so the portraits match what Grant gives, then
 * moves the frame's text lines and buttons down to suit the larger panel.
 */
using System.Numerics;
using ValtrixKart.Data.Tables;
using ValtrixKart.Engine.Core;
using ValtrixKart.Screens.Framework;

namespace ValtrixKart.Activities.Gifts;

/// <summary>The template of <see cref="ValtrixFamilyControllor"/>: the portraits of the family's four heroes.</summary>
public sealed class ValtrixFamilyLayout : OfferLayout<ValtrixFamilyControllor>
{
    public override UIBoxType Type => UIBoxType.ValtrixFamily;
    protected override int SlotCount => 0;
    protected override Vector2 Size => new(680f, 520f);
    protected override Data.Platform.PayType? TemplateTitleKind => Data.Platform.PayType.CharactersGift;

    protected override void Extend(GameObject root, ValtrixFamilyControllor offer, OfferFrame.Parts parts)
    {
        var row = new GameObject(OfferFrame.Items, root.Transform).Transform;
        row.LocalPosition = new Vector3(0f, 100f, 0f);
        // Both ends are included: 5 - 2 + 1 = 4 heroes.
        var count = ValtrixFamilyControllor.LastFamilyType - ValtrixFamilyControllor.FirstFamilyType + 1;
        for (var i = 0; i < count; i++)
        {
            var type = ValtrixFamilyControllor.FirstFamilyType + i;
            var slot = new GameObject("Valtrix" + type, row).Transform;
            // Centres the row on its parent: for four heroes the x offsets are -195, -65, 65 and
            // 195. The 116-wide boxes leave gaps of 14.
            slot.LocalPosition = new Vector3((i - (count - 1) / 2f) * 130f, 0f, 0f);
            DialogSkin.Inset(slot, "Box", Vector2.Zero, new Vector2(116f));
            var item = slot.GameObject.AddComponent<ValtrixItem>();
            item.IconImage = DialogSkin.Icon(slot, "Icon", GiftSprites.Sparkle, Vector2.Zero, new Vector2(96f));
            // The portrait is that of the level 1 model, such as 201 for type 2, the same id Grant
            // adds.
            item.SetIconImage(ModelConfig.Instance.GetPlayerIcon(type * 100 + 1));
        }
        // Each line moves relative to its place in the frame, so the spacing between them stays:
        // Desc1 goes from 12 to 2, Hint2 from -74 to -84.
        foreach (var line in new Component[] { parts.Desc1, parts.Desc2, parts.Hint1, parts.Hint2 })
            line.Transform.LocalPosition -= new Vector3(0f, 10f, 0f);
        // Keeps the x that the frame's button pair worked out and changes only the height. The
        // -170 equals the controller's ButtonRows values, so the two need to change together.
        foreach (var button in new Component[] { parts.Buy, parts.Cancel })
            button.Transform.LocalPosition = new Vector3(button.Transform.LocalPosition.X, -170f, 0f);
    }
}
