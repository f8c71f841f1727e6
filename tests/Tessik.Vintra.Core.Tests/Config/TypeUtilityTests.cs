/*
 * Checks the registry that finds the types derived from a base, and finds one of them by its full
 * name. Lookups see only registered types, so the constructor registers the nested sample types
 * first. The registry is static and also caches its answers per base, which is why one test
 * registers a type after its base was looked up.
 */
using Tessik.Vintra.Config;
using Tessik.Vintra.Tests.Support;

namespace Tessik.Vintra.Tests.Config;

public sealed class TypeUtilityTests : CoreFixture
{
    /// <summary>
    /// Runs before each test although earlier registrations remain, so registering a type again
    /// must not list it twice: the first test compares whole lists.
    /// </summary>
    public TypeUtilityTests() =>
        TypeUtility.Register(typeof(IStep), typeof(ISpecialStep), typeof(BaseStep), typeof(FirstStep), typeof(SpecialStep), typeof(Unrelated));

    [Fact]
    public void DerivedTypesAreTheRegisteredAssignableTypesInRegistrationOrderWithoutTheBase()
    {
        // Interfaces and abstract classes count as derived types too. SpecialStep reaches IStep by
        // two paths and is still listed once.
        Assert.Equal([typeof(ISpecialStep), typeof(BaseStep), typeof(FirstStep), typeof(SpecialStep)], TypeUtility.GetDerivedTypes(typeof(IStep)));
        Assert.Equal([typeof(FirstStep), typeof(SpecialStep)], TypeUtility.GetDerivedTypes(typeof(BaseStep)));
        // The same list instance must come back, so the result is cached and not built for each
        // call.
        Assert.Same(TypeUtility.GetDerivedTypes(typeof(IStep)), TypeUtility.GetDerivedTypes(typeof(IStep)));
    }

    [Fact]
    public void ATypeIsFoundByFullNameOnlyAmongTheBasesDerivedTypes()
    {
        Assert.Equal(typeof(SpecialStep), TypeUtility.GetType(typeof(IStep), typeof(SpecialStep).FullName!));
        // Unrelated is registered but does not implement IStep. The cases below are the base
        // itself, a type that was not registered and a name in the wrong case.
        Assert.Null(TypeUtility.GetType(typeof(IStep), typeof(Unrelated).FullName!));
        Assert.Null(TypeUtility.GetType(typeof(IStep), typeof(IStep).FullName!));
        Assert.Null(TypeUtility.GetType(typeof(IStep), "System.IO.File"));
        Assert.Null(TypeUtility.GetType(typeof(IStep), typeof(SpecialStep).FullName!.ToUpperInvariant()));
    }

    [Fact]
    public void ATypeRegisteredAfterALookupIsFoundAtTheNext()
    {
        TypeUtility.Register(typeof(LateBase));
        // Caches the answer for LateBase while it has no derived types. Registering LateStep must
        // then renew that answer, or the lookup below would return null.
        TypeUtility.CacheDerivedTypes(typeof(LateBase));
        TypeUtility.Register(typeof(LateStep));

        Assert.Equal(typeof(LateStep), TypeUtility.GetType(typeof(LateBase), typeof(LateStep).FullName!));
    }

    public interface IStep;

    public interface ISpecialStep : IStep;

    public abstract class BaseStep : IStep;

    public sealed class FirstStep : BaseStep;

    public sealed class SpecialStep : BaseStep, ISpecialStep;

    // Registrations outlive a test, so the late type stays apart from the other tests' bases.
    public abstract class LateBase;

    public sealed class LateStep : LateBase;

    public sealed class Unrelated;
}
