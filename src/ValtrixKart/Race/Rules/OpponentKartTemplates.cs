using System.Numerics;
using ValtrixKart.Engine;
using ValtrixKart.Engine.Core;
using ValtrixKart.Race.Flow;
using ValtrixKart.Race.Karts;
using ValtrixKart.Race.Models;

namespace ValtrixKart.Race.Rules;

/// <summary>
/// The computer karts that an item group can place ("PrennOpponentCar" and its kind, pool "ItemPool"): a whole
/// kart with its driver, the hero's level-1 kart and mecha models inside, ready for
/// <see cref="OpponenetCarControl.Init"/>. The race manager's own karts are the scene's slots instead.
/// </summary>
public static class OpponentKartTemplates
{
    public const string Suffix = "OpponentCar";

    /// <summary>Hero and mecha models sit this far behind the kart object's centre, as in the race's slots.</summary>
    public static readonly Vector3 ModelOffset = new(0f, 0f, -1.8f);

    public static string Name(HeroLook look) => look.Key + Suffix;

    public static void Register()
    {
        foreach (var look in HeroLooks.All)
        {
            var hero = look;
            Runtime.Templates.Register(Name(hero), root => Build(root, hero));
        }
    }

    private static void Build(GameObject root, HeroLook look)
    {
        var move = KartObject.Make(root, CarType.OpponentCar, 0f);
        root.AddComponent<OpponenetCarControl>();
        GameSceneParts.DressKart(root, CarType.OpponentCar);
        move.isPlayer = false;
        // The hero at level 1: its opponent speeds from the hero table.
        move.SetDataById(look.Type * 100 + 1);
        var model = Model(look.KartTemplate, root.Transform);
        var mecha = Model(look.MechaTemplate, root.Transform);
        move.carTransform = model;
        RaceFieldSetup.Dress(move, model, mecha);
        mecha?.GameObject.SetActive(false);
    }

    private static Transform? Model(string template, Transform kart)
    {
        var t = Runtime.Templates.Instantiate(template, kart)?.Transform;
        if (t == null) return null;
        t.LocalPosition = ModelOffset;
        t.LocalRotation = Quaternion.Identity;
        t.LocalScale = Vector3.One;
        return t;
    }
}
