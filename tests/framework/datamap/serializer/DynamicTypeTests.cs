using zeph;
using zeph.IL;

namespace Vendrask.Framework.Tests.DataMap;

public sealed class DynamicTypeTests : FrameworkTest
{
    public DynamicTypeTests() => Help.Init([typeof(Animal), typeof(Dog), typeof(Profile)]);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnObjectFieldBringsBackTheTypeOfItsValue(bool asTree)
    {
        object[] values =
        [
            1.5f, 2.5, true, new DateTime(2020, 1, 2), new Vector2Int(1, 2), 'c', new Dog { legs = 4 }, new Animal { legs = 2 },
            new Dictionary<string, List<double[]>> { ["a"] = [[0.5]] },
        ];

        Assert.All(values, value =>
            Assert.Equal(value, Copy(new Holder { untyped = value }, asTree, new() { untyped = "" }).untyped));
        Assert.Empty(Logs.Exceptions.Concat(Engine.Errors));
        Assert.Throws<NotSupportedException>(() => Copy(new Holder { untyped = new object() }, asTree));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASmartFieldTakesTheStoredSubtypeButIgnoresNullAndUnknownNames(bool asTree)
    {
        var dog = new Holder { animal = new Dog { legs = 4, name = "Rex" } };
        Assert.Equal(dog.animal, Copy(dog, asTree, new() { animal = new Animal() }).animal);
        Assert.Equal(dog.animal, Copy(new Holder(), asTree, new() { animal = dog.animal }).animal);

        Help.Init([typeof(Profile)]);
        Assert.Equal(dog.animal, Copy(dog, asTree, new() { animal = new Dog() }).animal);
        Assert.Equal(new Animal(), Copy(dog, asTree, new() { animal = new Animal() }).animal);
        Assert.Contains($"type:{typeof(Dog).FullName} not find!", Logs.Errors);
    }

    [Fact]
    public void ANameFromTheDataReachesNoTypeOutsideTheRegistryOrTheDeclaredHierarchy()
    {
        var stream = new DefaultStream(0);
        stream.WriteString(typeof(Profile).FullName);
        stream.WriteByte(1);

        Assert.Null(BinarySerializable.MergeFrom(typeof(Animal), null, stream));
        Assert.Null(
            BinarySerializable.MergeFromBytes(typeof(object), BinarySerializable.WriteToBytes(typeof(object), new Version())));
        Assert.Equal(2, Engine.Errors.Count());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void HandlesCarryTheirObjects(bool asTree)
    {
        var original = new Holder { declared = RefType.Create(new Profile { number = 3 }) };
        original.any = RefType.Create(new Dog { legs = 4 });
        var reused = RefType.Create(new Profile());

        var copy = Copy(original, asTree, new() { any = reused });

        Assert.Equal(3, copy.declared!.GetField("number"));
        Assert.Same(reused, copy.any);
        Assert.Equal(4, reused.GetField("legs"));
        Assert.True(BinarySerializable.IsEquip(original, copy));
        reused.SetField("legs", 3);
        Assert.False(BinarySerializable.IsEquip(original, copy));
        Assert.Null(Copy(new Holder(), asTree, copy).any);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EngineObjectsTravelByReference(bool asTree)
    {
        var target = new SceneObject("target");
        var original = new Holder { scene = target, byName = { ["a"] = target } };
        original.agent = new() { engineValue = target.Transform };

        var copy = Copy(original, asTree);

        Assert.Equal<EngineObject?>([target, target, target.Transform], [copy.scene, copy.byName["a"], copy.agent!.engineValue]);
    }

    [Fact]
    public void AnEngineObjectOfAnotherTypeBecomesNull()
    {
        var holder = new Holder { scene = new SceneObject("target") };

        ComponentSerialize.MergeFrom(holder, ComponentSerialize.WriteTo(holder).GetBytes(), [holder.scene.Transform]);

        Assert.Null(holder.scene);
    }

    private static Holder Copy(Holder original, bool asTree, Holder? into = null)
    {
        into ??= new Holder();
        if (asTree)
        {
            ComponentSerialize.MergeFrom(into, ComponentSerialize.WriteToTS(original));
            return into;
        }

        var stream = ComponentSerialize.WriteTo(original);
        ComponentSerialize.MergeFrom(into, stream.GetBytes(), stream.objs);
        return into;
    }

    [Smart]
    [Serializable]
    public record Animal
    {
        public int legs;
    }

    public sealed record Dog : Animal
    {
        public string name = "";
    }

    public sealed class Holder
    {
        public object? untyped;
        public Animal? animal;
        public RefType? any;

        [ILSerializable("Vendrask.Framework.Tests.DataMap.Profile")]
        public RefType? declared = RefType.Create(new Profile());

        public SceneObject? scene;
        public Dictionary<string, SceneObject> byName = [];
        public EngineObject<object, Transform>? agent;
    }
}
