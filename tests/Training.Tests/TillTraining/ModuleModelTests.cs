/*
 * Checks the model of the training modules: reading it from XML, linking categories and
 * dependencies to modules by id, stars and certification, and the texts for names and
 * descriptions. Deserializing yields ids only; Resolve then turns them into references, and the
 * lookups of linked modules rely on it. The host in some tests is there for the log and the texts,
 * which the model reaches without being handed them.
 */
using System.Linq;
using ApplicationTraining.Model;
using Core.Serialization;

namespace Training.Tests.TillTraining;

public sealed class ModuleModelTests
{
    /// <summary>
    /// The odd cases are deliberate: module 2 depends on itself, module 3 lists "x" and the missing
    /// 9, and the category names 3 twice and 9 as well. The unknown element must not stop the
    /// reading.
    /// </summary>
    private const string Data = """
        <ApplicationTrainingData>
          <Modules>
            <Scenario Id="1" Name="module.till" Scenario="till_basics" Image="Till"><CanPlayWithHelp>true</CanPlayWithHelp>
              <Dialogs><string>greeting</string></Dialogs></Scenario>
            <Scenario Id="2" Name="module.refund"><Dependencies>1, 2</Dependencies><Unknown>skipped</Unknown></Scenario>
            <Scenario Id="3" Name="module.waste"><Dependencies>1,x,2,9</Dependencies></Scenario>
          </Modules>
          <Categories>
            <Category Id="7" Name="category.till"><ModuleIds><int>3</int><int>1</int><int>9</int><int>3</int></ModuleIds></Category>
          </Categories>
        </ApplicationTrainingData>
        """;

    [Fact]
    public void ResolvingFillsCategoriesInOrderAndDependenciesThatExist()
    {
        using var host = new TestHost();
        var data = XmlConverter.Deserialize<ApplicationTrainingData>(Data)!;

        data.Resolve();

        var category = Assert.Single(data.Categories);
        // The order and the repeats of the id list are kept, and the missing 9 is skipped with a
        // warning: 3, 1, 9, 3 becomes 3, 1, 3.
        Assert.Equal([3, 1, 3], category.Modules.Select(module => module.Id));
        Assert.Equal(3, category.GetNumModules());
        Assert.True(host.HasLogged("Missing app training module: 9", LogKind.Warning));
        // A module that lists itself keeps itself as a dependency, so code that walks dependencies
        // can meet a cycle.
        Assert.Equal([1, 2], data.GetModule(2)!.DependencyModules.Select(module => module.Id));
        Assert.Equal([1, 2], data.GetModule(3)!.DependencyModules.Select(module => module.Id));
        Assert.Empty(data.GetModule(1)!.DependencyModules);
        var till = data.GetModule(1)!;
        Assert.Equal(("till_basics", "Till", true), (till.Scenario, till.Image, till.CanPlayWithHelp));
        Assert.Equal(["greeting"], till.Dialogs);
        Assert.Null(data.GetModule(9));

        data.Resolve();
        // Resolve appends without clearing, so a second call doubles the three modules to six.
        // Call it once for each loaded document.
        Assert.Equal([3, 1, 3, 3, 1, 3], category.Modules.Select(module => module.Id));
    }

    [Fact]
    public void APlainListOfCategoriesFindsModulesAmongItsResolvedOnes()
    {
        var categories = XmlConverter.Deserialize<AppTrainingCategories>(
            """<Categories><Category Id="1" Name="a"><Description>Till work</Description></Category><Category Id="2" Name="b"/></Categories>"""
        )!;
        var refund = new AppTrainingModule { Id = 5 };
        categories[1].Modules.Add(refund);

        Assert.Equal("Till work", categories[0].Description);
        Assert.Same(refund, categories.GetModule(5));
        // 1 is the id of a category here, and categories are not searched by their own id.
        Assert.Null(categories.GetModule(1));
    }

    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(79, 3, false)]
    [InlineData(99, 4, false)]
    [InlineData(100, 5, true)]
    public void OnlyFiveStarsCertifyAModule(int percent, int stars, bool certified)
    {
        var module = new AppTrainingModule { PlayerData = { MaxPercentCorrect = percent } };
        // The second module has no results, so it shows that the count takes in certified modules
        // alone. The cases fit one star for each full twenty percent: 79 gives 3 and 99 gives 4.
        var category = new AppTrainingCategory { Modules = [module, new AppTrainingModule()] };

        Assert.Equal(stars, module.PlayerData.GetNumStars());
        Assert.Equal(certified, module.PlayerData.IsCertified());
        Assert.Equal(certified ? 1 : 0, category.GetNumCertified());
    }

    [Fact]
    public void NamesAndDescriptionsAreTextsOfTheNameToken()
    {
        using var host = TestHost.WithFramework();
        Core.Texts.HandleTextsReady(
            """
            <Texts>
              <Text id="module.till"><english>The till</english></Text>
              <Text id="module.till_description"><english>Ring up orders</english></Text>
            </Texts>
            """
        );
        var module = new AppTrainingModule { Name = "module.till", Description = "not used" };

        // The description is looked up under the name plus "_description", and the Description
        // property is passed over. A token without a text comes back unchanged, as with
        // "module.rota" below.
        Assert.Equal(("The till", "Ring up orders"), (module.GetName(), module.GetDescription()));
        Assert.Equal(
            ("module.rota", "module.rota_description"),
            (
                new AppTrainingCategory { Name = "module.rota" }.GetName(),
                new AppTrainingCategory { Name = "module.rota" }.GetDescription()
            )
        );
    }
}
