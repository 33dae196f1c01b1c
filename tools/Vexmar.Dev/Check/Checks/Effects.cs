/*
 * Lists each effect kind but None that has no recipe under its name, then each emitter, across all
 * recipes, whose picture is absent from the content.
 */
using Vexmar.Game;

namespace Vexmar.Dev;

sealed class Effects : IContentCheck
{
    public IEnumerable<string> Problems() =>
    [
        .. from kind in Enum.GetValues<FXTypes>()
           where kind != FXTypes.None && !EffectLibrary.All.ContainsKey($"{kind}")
           select $"effects: {kind} has no recipe",
        .. from effect in EffectLibrary.All
           from emitter in effect.Value.Emitters
           where !Content.Exists(emitter.PicturePath)
           select $"effects: {effect.Key} shows '{emitter.Picture}', which has no picture",
    ];
}
