/*
 * Checks that sorting reflected members by DeclarationOrder.Of gives the same sequence as sorting
 * them by metadata token. The nested sample types cover a derived class defined ahead of its base
 * and a class closed over a generic base. Expected lists depend on where these types and their
 * members stand in the source, so moving them changes the results.
 */
using System.Reflection;
using Frelvik.Platform.Core;

namespace Frelvik.Platform.Tests.Core;

public sealed class DeclarationOrderTests
{
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    [Theory]
    [InlineData(typeof(Derived))]
    [InlineData(typeof(Base))]
    [InlineData(typeof(Closed))]
    [InlineData(typeof(Frelvik.Platform.Tweens.FloatProperty))]
    public void Members_sort_as_their_metadata_tokens_do(Type type)
    {
        Assert.Equal(
            type.GetFields(Instance).OrderBy(f => f.MetadataToken).Select(f => f.Name),
            type.GetFields(Instance).OrderBy(DeclarationOrder.Of).Select(f => f.Name));
        Assert.Equal(
            type.GetProperties(Instance).OrderBy(p => p.MetadataToken).Select(p => p.Name),
            type.GetProperties(Instance).OrderBy(DeclarationOrder.Of).Select(p => p.Name));
    }

    [Fact]
    public void A_type_defined_before_its_base_type_lists_its_own_members_first()
    {
        // Auto-properties have compiler-made backing fields whose names start with '<', such as
        // the one for First; dropping them leaves the fields written by hand.
        var fields = typeof(Derived).GetFields(Instance).Where(f => !f.Name.StartsWith('<')).OrderBy(DeclarationOrder.Of).Select(f => f.Name);
        var properties = typeof(Derived).GetProperties().OrderBy(DeclarationOrder.Of).Select(p => p.Name);

        Assert.Equal(["omega", "beta", "hidden", "zeta", "alpha"], fields);
        Assert.Equal(["First", "Hidden", "Second"], properties);
    }

    // Defined before its base type, so that its metadata comes first.
    private sealed class Derived : Base
    {
        public int omega = 1;
        public int beta = 1;
        private readonly int hidden = 1;

        public int First { get; set; }

        public int Hidden => hidden;
    }

    private class Base
    {
        public int zeta = 1;
        public int alpha = 1;

        public int Second { get; set; }
    }

    /// <summary>
    /// Closed inherits late and Value through Open&lt;int&gt;, so the ordering is also tested on
    /// members reached through a constructed generic type.
    /// </summary>
    private class Open<T>
    {
        public T? late = default;

        public T? Value { get; set; }
    }

    private sealed class Closed : Open<int>
    {
        public int early = 1;

        public int Own { get; set; }
    }
}
