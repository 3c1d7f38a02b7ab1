/*
 * Posts bodies to the running server's analysis.php and checks status, reply and the record of
 * received posts, then tests the form parser behind such bodies directly. ServerTest supplies the
 * client and the server.
 */
using System.Net;
using System.Text;
using Salvo.PublisherServer.Tests.Support;

namespace Salvo.PublisherServer.Tests;

/// <summary>The analytics endpoint takes a complete form, refuses anything else, and keeps every post it received.</summary>
public sealed class AnalysisEndpointTests : ServerTest
{
    [Theory]
    [InlineData("analysis=analysis&account=a1&package=cA%3D%3D", "application/x-www-form-urlencoded", HttpStatusCode.OK, "ok")]
    [InlineData("analysis=analysis&package=cA%3D%3D", "application/x-www-form-urlencoded", HttpStatusCode.BadRequest, "missing field 'account'")]
    [InlineData("analysis=analysis&account=&package=cA%3D%3D", "application/x-www-form-urlencoded", HttpStatusCode.BadRequest, "missing field 'account'")]
    [InlineData("""{"analysis":"analysis"}""", "application/json", HttpStatusCode.UnsupportedMediaType, "")]
    public async Task A_post_is_answered_by_what_it_holds_and_kept_either_way(string body, string contentType, HttpStatusCode status, string reply)
    {
        using var response = await Client.PostAsync(Server.BaseUrl + "/analysis.php", new StringContent(body, Encoding.UTF8, contentType));

        Assert.Equal((status, reply), (response.StatusCode, await response.Content.ReadAsStringAsync()));
        // A refused post is recorded too. Only the start is compared because StringContent adds a
        // charset to the content type.
        Assert.StartsWith(contentType, Assert.Single(Server.Posts).ContentType);
    }

    /// <summary>
    /// Pairs are split before they are decoded, so %2B and %3D become a plain "+" and "=" inside a
    /// value, while a bare "+" is a space. Empty pieces between ampersands are dropped, a name
    /// without "=" gets an empty value, and repeated names are all kept in order.
    /// </summary>
    [Theory]
    [InlineData("b=two+words&a=x%2By%3Dz", "b:two words|a:x+y=z")]
    [InlineData("z=1&&y&x=", "z:1|y:|x:")]
    [InlineData("same=1&same=2", "same:1|same:2")]
    [InlineData("", "")]
    public void A_form_body_is_read_in_its_own_order(string body, string fields)
    {
        Assert.Equal(fields, string.Join('|', FormBody.Parse(body).Select(f => f.Key + ":" + f.Value)));
    }
}
