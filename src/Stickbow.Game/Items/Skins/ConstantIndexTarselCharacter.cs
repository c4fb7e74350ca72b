using Stickbow.Engine.Core;

namespace Stickbow.Game.Items.Skins;

/// <summary>
/// Which character skin shows which outfit. One instance lives for the whole run; anything that needs the mapping
/// before (or without) it uses <see cref="Map"/>, which reads the same table.
/// </summary>
public sealed class ConstantIndexTarselCharacter : Behaviour
{
    /// <summary>The skin shown for an outfit that is not in the table, and for no outfit (−1).</summary>
    public const int FallbackSkin = 2;

    [ThreadStatic] public static ConstantIndexTarselCharacter? ConstantIndexTarselCharacterInstance;

    // outfit → skin, in this order.
    private static readonly TarselCharacterEntity[] Table =
    {
        new(0, 2), new(1, 3), new(2, 4), new(3, 5), new(4, 6),
        new(5, 7), new(6, 8), new(7, 9), new(8, 10), new(9, 0),
        new(10, 11), new(11, 12), new(12, 1), new(13, 19), new(14, 13),
        new(15, 14), new(16, 15), new(17, 18), new(18, 17), new(19, 16),
    };

    private bool _duplicate;

    public List<TarselCharacterEntity> list = new();
    /// <summary>Outfit shown by the new-weapon preview.</summary>
    public int indexOutfitPlayerEquipNewWeapon;

    public static IReadOnlyList<TarselCharacterEntity> DefaultTable => Table;

    /// <summary>The skin of an outfit, from the live instance when there is one.</summary>
    public static int Map(int indexOutfit)
        => ConstantIndexTarselCharacterInstance is { } i ? i.GetIndexTarselCharacterFromIndexOutFix(indexOutfit) : Lookup(Table, indexOutfit);

    public int GetIndexTarselCharacterFromIndexOutFix(int indexOutFix) => Lookup(list, indexOutFix);

    protected override void Awake()
    {
        if (ConstantIndexTarselCharacterInstance != null && ConstantIndexTarselCharacterInstance != this)
        {
            _duplicate = true;
            Runtime.Destroy(GameObject);
            return;
        }
        ConstantIndexTarselCharacterInstance = this;
        Runtime.Scenes.DontDestroyOnLoad(GameObject);
        list.Clear();
        list.AddRange(Table);
    }

    protected override void OnDestroy()
    {
        if (!_duplicate && ConstantIndexTarselCharacterInstance == this) ConstantIndexTarselCharacterInstance = null;
    }

    private static int Lookup(IReadOnlyList<TarselCharacterEntity> pairs, int indexOutFix)
    {
        foreach (var p in pairs)
            if (p.indexOutFix == indexOutFix) return p.indexTarselCharacter;
        return FallbackSkin;
    }
}
