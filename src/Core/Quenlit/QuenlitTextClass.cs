namespace Quenlit;

/// <summary>Gives a text a typographic class, which rules select as a type name: <c>h1 { ... }</c>.</summary>
public partial class QuenlitTextClass : Component, ICssTypeMember
{
    [Stored]
    public TextType textType = TextType.body1;

    public new SceneObject SceneObject => base.SceneObject;

    public new Transform Transform => base.Transform;

    public IEnumerable<string> Classes => [];

    public virtual IEnumerable<string> Types => [textType.ToString()];

    public virtual bool IsTypeMember(string className) => textType.ToString() == className;
}
