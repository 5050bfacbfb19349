using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;

namespace ValtrixKart.Tests.Structure;

/// <summary>The metadata tokens a method body's instructions name (types, fields, methods, signatures).</summary>
internal static class ILTokens
{
    public static IEnumerable<EntityHandle> Of(MethodBodyBlock body)
    {
        var il = body.GetILReader();
        var tokens = new List<EntityHandle>();
        while (il.RemainingBytes > 0)
        {
            int code = il.ReadByte();
            if (code == 0xFE) code = 0xFE00 | il.ReadByte();
            var (size, isToken) = Operand(code);
            if (code == 0x45) size = 4 * il.ReadInt32();
            if (isToken)
            {
                var token = il.ReadInt32();
                // Strings (0x70) are user text, not metadata.
                if ((token >> 24) != 0x70) tokens.Add(MetadataTokens.EntityHandle(token));
            }
            else il.Offset += size;
        }
        return tokens;
    }

    /// <summary>The operand's length in bytes after the opcode, and whether it is a metadata token.</summary>
    private static (int Size, bool IsToken) Operand(int code) => code switch
    {
        // jmp, call, calli, callvirt, cpobj, ldobj, ldstr, newobj, castclass, isinst, unbox, ldfld .. stsfld, stobj, box, newarr,
        // ldelema, ldelem, stelem, unbox.any, refanyval, mkrefany, ldtoken
        0x27 or 0x28 or 0x29 or 0x6F or (>= 0x70 and <= 0x75) or 0x79 or (>= 0x7B and <= 0x81) or 0x8C or 0x8D or 0x8F
            or 0xA3 or 0xA4 or 0xA5 or 0xC2 or 0xC6 or 0xD0 => (4, true),
        0xFE06 or 0xFE07 or 0xFE15 or 0xFE16 or 0xFE1C => (4, true),     // ldftn, ldvirtftn, initobj, constrained., sizeof
        0x0E or 0x0F or 0x10 or 0x11 or 0x12 or 0x13 or 0x1F => (1, false), // short variable and ldc.i4.s
        >= 0x2B and <= 0x37 => (1, false),                               // short branches
        0xDE => (1, false),                                              // leave.s
        0x20 or 0x22 => (4, false),                                      // ldc.i4, ldc.r4
        0x21 or 0x23 => (8, false),                                      // ldc.i8, ldc.r8
        >= 0x38 and <= 0x44 => (4, false),                               // branches
        0xDD => (4, false),                                              // leave
        0x45 => (4, false),                                              // switch: the count, then the targets
        >= 0xFE09 and <= 0xFE0E => (2, false),                           // long variable forms
        0xFE12 or 0xFE19 => (1, false),                                  // unaligned., no.
        _ => (0, false),
    };
}
