using System.Runtime.CompilerServices;
using Stickbow.Game.Data;

namespace Stickbow.Game.Archery;

/// <summary>
/// One template per catalogue bow. A template is a builder (its copies and their arrows' pools live in
/// the runtime), so every fighter given the same bow shares it: the bow's art, its arrow and hint
/// templates are built once, not again for every replacement enemy. Kept with the catalogue entry, so
/// a reloaded catalogue gets its own.
/// </summary>
public static class BowTemplates
{
    private static readonly ConditionalWeakTable<BowData, BowTemplate> s_templates = new();

    public static BowTemplate For(BowData data) => s_templates.GetValue(data, static d => new BowTemplate(d));
}
