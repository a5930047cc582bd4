using System.Reflection;
using System.Runtime.CompilerServices;
using Tessaroo.Foundation;
using Tessaroo.Home;

namespace Tessaroo.Desktop;

/// <summary>
/// Compiles the game's code on a spare core while the loading screen runs, so that the first visit of each screen does not
/// stall on the compiler behind its fade.
/// </summary>
public static class Precompiler
{
    const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static |
        BindingFlags.Public | BindingFlags.NonPublic;

    public static void Start(params Assembly[] assemblies) =>
        new Thread(() => Compile(assemblies)) { IsBackground = true, Priority = ThreadPriority.BelowNormal }.Start();

    static void Compile(Assembly[] assemblies)
    {
        // First, as Home is built soon after the first picture; then a level, the scene after it, as it is really played.
        HomeRecords.Prepare();
        try
        {
            Rehearsal.Run();
        }
        catch (Exception)
        {
            // It only warms the compiler; the player's game has lost nothing.
        }

        var methods = from assembly in assemblies
                      from type in assembly.GetTypes()
                      where !type.ContainsGenericParameters
                      from method in type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared))
                      where !method.IsAbstract && !method.ContainsGenericParameters
                      select method.MethodHandle;
        foreach (var method in methods)
        {
            try
            {
                RuntimeHelpers.PrepareMethod(method);
            }
            catch (Exception)
            {
                // What cannot be compiled ahead is compiled when first called, as it would have been anyway.
            }
        }
    }
}
