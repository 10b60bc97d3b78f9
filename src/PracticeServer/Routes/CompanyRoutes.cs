using PracticeServer.Http;
using PracticeServer.Sample;

namespace PracticeServer.Routes;

/// <summary>The records that the game asks for before anyone has signed in.</summary>
internal sealed class CompanyRoutes(SampleCompany sample)
{
    public void Map(Router router)
    {
        router.ForApp("GET", "/companies/current", _ => sample.Company);
        router.ForApp("GET", "/products/current", _ => sample.Product);
    }
}
