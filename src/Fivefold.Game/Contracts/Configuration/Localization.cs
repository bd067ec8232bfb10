namespace Fivefold.Game.Contracts.Configuration;

/// <summary>One text in each of the 18 languages. A language that the row lacks is null.</summary>
public sealed class Localization : ConfiguredItem<Localization>
{
    public string? en;
    public string? uk;
    public string? fr;
    public string? de;
    public string? it;
    public string? es;
    public string? esmx;
    public string? pl;
    public string? pt;
    public string? ptbr;
    public string? ru;
    public string? tr;
    public string? ja;
    public string? zh;
    public string? zhcn;
    public string? ko;
    public string? ar;
    public string? hi;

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
