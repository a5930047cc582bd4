using System.Reflection;

namespace Tessaroo.Home;

/// <summary>Puts a popup in the home screen's registry. Its constructor takes the home manager and its parent node.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class HomePopupAttribute(PopupKey key) : Attribute
{
    public PopupKey Key => key;

    /// <summary>In the order of their keys, which is the order in which they lie in the popup layer.</summary>
    internal static IReadOnlyList<(PopupKey Key, Type Class)> All { get; } =
    [
        .. from type in typeof(HomePopupAttribute).Assembly.GetTypes()
           from popup in type.GetCustomAttributes<HomePopupAttribute>()
           orderby popup.Key
           select (popup.Key, type),
    ];
}
