/*
 * Holds one row of translated text, read by column name through GetText and overwritten as a whole
 * by FillFrom. The fields, the arms of GetText and the copies in FillFrom must stay in step: a
 * language missing from GetText reads as null, and one missing from FillFrom keeps its earlier
 * text.
 */
using ProtoBuf;

namespace Fivefold.Game.Contracts.Configuration;

/// <summary>One text in each of the 18 languages. A language that the row lacks is null.</summary>
[ProtoContract]
public sealed class Localization : ConfiguredItem<Localization>
{
    /// <summary>
    /// Numbers start at 2 because ProtobufStatic.AddItemType registers the inherited id as field 1.
    /// They identify the languages in the serialized message, so changing one would make existing
    /// data land in the wrong language or be lost.
    /// </summary>
    [ProtoMember(2)] public string? en;
    [ProtoMember(3)] public string? uk;
    [ProtoMember(4)] public string? fr;
    [ProtoMember(5)] public string? de;
    [ProtoMember(6)] public string? it;
    [ProtoMember(7)] public string? es;
    [ProtoMember(8)] public string? esmx;
    [ProtoMember(9)] public string? pl;
    [ProtoMember(10)] public string? pt;
    [ProtoMember(11)] public string? ptbr;
    [ProtoMember(12)] public string? ru;
    [ProtoMember(13)] public string? tr;
    [ProtoMember(14)] public string? ja;
    [ProtoMember(15)] public string? zh;
    [ProtoMember(16)] public string? zhcn;
    [ProtoMember(17)] public string? ko;
    [ProtoMember(18)] public string? ar;
    [ProtoMember(19)] public string? hi;

    /// <summary>The text in the field of that name, such as "ptbr"; null when there is no such field.</summary>
    public string? GetText(string column) => column switch
    {
        nameof(en) => en,
        nameof(uk) => uk,
        nameof(fr) => fr,
        nameof(de) => de,
        nameof(it) => it,
        nameof(es) => es,
        nameof(esmx) => esmx,
        nameof(pl) => pl,
        nameof(pt) => pt,
        nameof(ptbr) => ptbr,
        nameof(ru) => ru,
        nameof(tr) => tr,
        nameof(ja) => ja,
        nameof(zh) => zh,
        nameof(zhcn) => zhcn,
        nameof(ko) => ko,
        nameof(ar) => ar,
        nameof(hi) => hi,
        _ => null,
    };

    /// <summary>
    /// Nulls are copied too, so a language that the other row lacks is cleared here and does not
    /// keep its old text.
    /// </summary>
    public override void FillFrom(Localization other)
    {
        id = other.id;
        en = other.en;
        uk = other.uk;
        fr = other.fr;
        de = other.de;
        it = other.it;
        es = other.es;
        esmx = other.esmx;
        pl = other.pl;
        pt = other.pt;
        ptbr = other.ptbr;
        ru = other.ru;
        tr = other.tr;
        ja = other.ja;
        zh = other.zh;
        zhcn = other.zhcn;
        ko = other.ko;
        ar = other.ar;
        hi = other.hi;
    }
}
