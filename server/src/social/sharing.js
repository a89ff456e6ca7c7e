'use strict';
// The page a shared level result links to, with the Open Graph tags a chat's link preview reads, and
// its picture. The level and score come from the link; anything else gets the plain page.
const path = require('path');
const views = require('../oidc/views');

const PAGE = '/brimlore2/sharing/share.php';
const PICTURE = '/brimlore2/sharing/share.png';
const TITLE = 'Level Completed';

const description = (level, score) => `Completed Level ${level} with score of ${score}!`;

/** The level and score of a shared link, or null when the link carries none that make sense. */
function result(query) {
  const level = Number(query.level), score = Number(query.score);
  if (!Number.isSafeInteger(level) || level < 1 || !Number.isSafeInteger(score) || score < 0) return null;
  return { level, score };
}

const link = (publicUrl, level, score) => `${publicUrl}${PAGE}?level=${level}&score=${score}`;

function page(config, shared) {
  const text = shared ? description(shared.level, shared.score) : `Play ${config.appName} with your friends on ${config.networkName}!`;
  const url = shared ? link(config.publicUrl, shared.level, shared.score) : `${config.publicUrl}${PAGE}`;
  const tags = [
    ['og:type', 'website'],
    ['og:site_name', config.appName],
    ['og:title', TITLE],
    ['og:description', text],
    ['og:url', url],
    ['og:image', `${config.publicUrl}${PICTURE}`],
    ['og:image:type', 'image/png'],
    ['og:image:width', '1200'],
    ['og:image:height', '630'],
    ['og:image:alt', `${config.appName}: ${TITLE}`],
  ].map(([k, v]) => `<meta property="${k}" content="${views.escape(v)}">`).join('\n');
  return views.messagePage(config, TITLE, TITLE, text)
    .replace('<head>', `<head>\n<meta name="description" content="${views.escape(text)}">\n${tags}`)
    .replace('</p>\n</div>', `</p>\n  <img class="share" src="${PICTURE}" alt="" style="width:100%;border-radius:16px">\n</div>`);
}

function routes(router, config) {
  const card = path.join(config.assetsDir, 'Sprites', 'UI', 'Share', 'card.png');
  const sharePage = (req, res) => res.type('html').set('cache-control', 'public, max-age=300').send(page(config, result(req.query)));
  const picture = (req, res) => res.set('cache-control', 'public, max-age=86400').sendFile(card);
  router.get(PAGE, sharePage);
  router.get(PICTURE, picture);
  // the short addresses of earlier shares
  router.get('/share', sharePage);
  router.get('/share.png', picture);
}

module.exports = { routes, result, link, description, TITLE };
